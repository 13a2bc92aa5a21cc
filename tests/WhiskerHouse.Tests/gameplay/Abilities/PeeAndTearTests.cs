/*
 * Presses the pee and tear abilities by key or button and follows each press to its effects:
 * animation, spent charge, sound and the event of the prop. The constructor spawns one cat and
 * makes slippers and a sofa whose events are counted. Tests bind a prop with SetCanAbilityUse,
 * press, check the immediate effects, then run a few seconds until the prop is told. Other cases
 * cover the refill of the charge, the state of the button and what counts as a valid prop.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.Abilities;

/// <summary>The pee and tear abilities: when a key or button press plays, what it spends, plays and tells the prop.</summary>
public sealed class PeeAndTearTests : AbilityTest
{
    private readonly SceneObject cat;
    private readonly CatPissAbility pee;
    private readonly TearAbility tear;
    private readonly SlippersController slippers;
    private readonly Func<int> peed;
    private readonly SofaController sofa;
    /// <summary>
    /// Counts the sofa's events, as peed does for the slippers, so a prop told twice would show up
    /// as 2.
    /// </summary>
    private int torn;

    public PeeAndTearTests()
    {
        cat = SpawnPlayer();
        pee = cat.GetComponent<CatPissAbility>()!;
        tear = cat.GetComponent<TearAbility>()!;
        (slippers, peed) = MakeSlippers();
        sofa = MakeSofa();
        sofa.OnEventTriggered += () => torn++;
        Step();
    }

    public enum Press { Key, Button }

    /// <summary>
    /// Each refused row fails one condition while the others hold, so a failing row points to the
    /// condition that broke.
    /// </summary>
    public static TheoryData<string, bool, float, Press, bool, bool, bool, float, bool> Cases => new()
    {
        // ability, available, charge, press, grounded, another playing → played, charge after, prop told
        { "pee", true, 1f, Press.Key, true, false, true, 0f, true },
        { "pee", true, 1f, Press.Button, true, false, true, 0f, true },
        { "pee", false, 1f, Press.Key, true, false, false, 1f, false },
        { "pee", false, 1f, Press.Button, true, false, false, 1f, false },
        { "pee", true, 0.5f, Press.Key, true, false, false, 0.5f, false },
        { "pee", true, 0.5f, Press.Button, true, false, false, 0.5f, false },
        { "pee", true, 1f, Press.Key, false, false, false, 1f, false },
        { "pee", true, 1f, Press.Key, true, true, false, 1f, false },
        { "tear", true, 1f, Press.Key, true, false, true, 0f, true },
        { "tear", true, 1f, Press.Button, true, false, true, 0f, true },
        { "tear", false, 1f, Press.Key, true, false, false, 1f, false },
        { "tear", true, 0.5f, Press.Key, true, false, false, 0.5f, false },
        { "tear", true, 1f, Press.Button, false, false, false, 1f, false },
        { "tear", true, 1f, Press.Button, true, true, false, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_plays_only_when_available_charged_grounded_and_free(string which, bool available, float charge, Press press,
        bool grounded, bool anotherPlaying, bool played, float chargeAfter, bool propTold)
    {
        AbstractAbility ability = which == "pee" ? pee : tear;
        // Handing over null makes the ability unavailable, as if no prop were in reach.
        if (which == "pee") pee.SetCanAbilityUse(available ? slippers : null);
        else tear.SetCanAbilityUse(available ? sofa : null);
        ability.coldDownValue = charge;
        // No refill during the press itself, so the charge after the press is exactly what it spent.
        ability.timeColdDown = 1000f;
        var driver = cat.GetComponent<AnimationController>()!;
        if (!grounded)
        {
            // Lifted 2 units, the cat cannot fall back to the floor in the few 0.02 s steps before
            // the press, so it is still in the air.
            cat.Transform.Position += new Vector3(0, 2f, 0);
            Step(3);
        }
        // Occupies the animation controller beforehand, so the press finds another ability
        // playing.
        if (anotherPlaying) driver.Ssat(null);
        Step();

        if (press == Press.Key) Play("""{"tap": "<Keyboard>/e"}""", 1);
        else Button(which).EventHandler();

        // When another ability was already playing, the flag can't tell whose animation it is. The
        // right side is then false, and the charge and sound checks below decide.
        Assert.Equal(played, driver.IsPlayingAbility && !anotherPlaying);
        Assert.Equal(chargeAfter, ability.coldDownValue, 2);
        Assert.Equal(played && which == "pee" ? 1 : 0, SoundCount(CatPissAbility.PissSound));
        // The prop is told during the animation, not at the press, so its events are counted only
        // after this wait.
        Host.RunFor(3f);
        Assert.Equal(propTold && which == "pee" ? 1 : 0, peed());
        Assert.Equal(propTold && which == "tear" ? 1 : 0, torn);
        Assert.Equal(propTold && which == "tear", sofa.isPodrano);
    }

    /// <summary>
    /// Makes a button with no panel, trigger or image. GetAbility is called here directly, so the
    /// button is bound to the cat's ability before any frame runs.
    /// </summary>
    private AbstractAbilityButton Button(string which)
    {
        var obj = new SceneObject("Button");
        AbstractAbilityButton button = which == "pee" ? obj.AddComponent<PissAbilityButton>() : obj.AddComponent<TearAbilityButton>();
        button.GetAbility();
        return button;
    }

    [Fact]
    public void With_both_available_the_key_plays_one_and_only_that_one_spends()
    {
        pee.SetCanAbilityUse(slippers);
        tear.SetCanAbilityUse(sofa);
        Play("""{"tap": "<Keyboard>/e"}""", 1);
        Assert.True(cat.GetComponent<AnimationController>()!.IsPlayingAbility);
        // Both charges start at 1, so exactly one below 1 means one ability was spent. Which of
        // the two it is stays open.
        Assert.Equal(1, (pee.coldDownValue < 1 ? 1 : 0) + (tear.coldDownValue < 1 ? 1 : 0));
        Host.RunFor(3f);
        Assert.Equal(1, peed() + torn);
    }

    [Fact]
    public void The_prop_bound_at_the_start_is_told_even_when_the_frozen_cat_left_its_trigger()
    {
        pee.SetCanAbilityUse(slippers);
        Play("""{"tap": "<Keyboard>/e"}""", 1);
        // The frozen cat's collider leaves the trigger: the prop forgets the ability, the ability the prop.
        pee.SetCanAbilityUse(false);
        // The event comes after the binding was cleared, so it can arrive only if the ability kept
        // the slippers it had when the press began.
        Host.RunFor(3f);
        Assert.Equal(1, peed());
        Assert.True(slippers.alreadyPisssed);
    }

    [Fact]
    public void After_a_pee_the_charge_refills_in_ten_seconds_and_the_button_takes_a_press_only_when_full()
    {
        var root = new SceneObject("PeePanel");
        var triggerObject = SceneObject.Create("PeeButton", root.Transform);
        // The panel is the button's own object, so hiding the panel deactivates the object that
        // carries the button.
        var button = root.AddComponent<PissAbilityButton>(b =>
        {
            b.panel = root;
            b.trigger = triggerObject.AddComponent<Hearth.UI.EventTrigger>();
            b.image = SceneObject.Create("Charge", triggerObject.Transform).AddComponent<Hearth.UI.Image>();
        });
        Step();
        Assert.False(root.ActiveSelf);
        pee.SetCanAbilityUse(slippers);
        // No frame is stepped after the binding, so the button must show its panel at once when
        // availability changes.
        Assert.True(root.ActiveSelf);
        Assert.True(button.trigger!.Enabled);

        Play("""{"tap": "<Keyboard>/e"}""", 1);
        Assert.Equal(0f, button.image!.FillAmount, 2);
        Assert.False(button.trigger.Enabled);
        Host.RunFor(5f);
        // Five of the ten seconds give 5 / 10 = 0.5.
        Assert.InRange(pee.coldDownValue, 0.45f, 0.55f);
        Assert.Equal(pee.coldDownValue, button.image.FillAmount, 3);
        // Accepted by the input handler (the charge is above 0), refused by the use itself.
        Play("""{"tap": "<Keyboard>/e"}""", 1);
        Assert.False(cat.GetComponent<AnimationController>()!.IsPlayingAbility);
        // The upper bound is wider than before because the refill goes on during the second press.
        // A press that was accepted would have dropped the charge to about 0.
        Assert.InRange(pee.coldDownValue, 0.45f, 0.6f);
        Assert.False(button.trigger.Enabled);

        Host.RunFor(5.2f);
        // 5 + 5.2 = 10.2 s is more than the full refill, and the exact 1 shows that the charge is
        // capped.
        Assert.Equal(1f, pee.coldDownValue);
        Assert.Equal(1f, button.image.FillAmount);
        Assert.True(button.trigger.Enabled);
    }

    [Fact]
    public void Buttons_act_only_while_the_ability_map_is_on()
    {
        pee.SetCanAbilityUse(slippers);
        var button = Button("pee");
        // With the map off, EventHandler returns without spending, so the same button can succeed
        // once the map is on again.
        Controls.PlayerAbility.Disable();
        button.EventHandler();
        Assert.Equal(1f, pee.coldDownValue);
        Controls.PlayerAbility.Enable();
        button.EventHandler();
        Assert.Equal(0f, pee.coldDownValue);
    }

    [Fact]
    public void At_time_scale_zero_the_charge_holds()
    {
        pee.coldDownValue = 0.3f;
        Time.TimeScale = 0f;
        Host.RunFor(3f);
        Assert.Equal(0.3f, pee.coldDownValue, 3);
        Time.TimeScale = 1f;
        Host.RunFor(1f);
        // The refill goes on from the held value: 0.3 + 1 / 10 = 0.4.
        Assert.InRange(pee.coldDownValue, 0.38f, 0.42f);
    }

    [Theory]
    [InlineData("slippers", true)]
    [InlineData("sofa", false)]
    [InlineData("flag", false)]
    [InlineData("none", false)]
    public void Only_slippers_make_the_pee_available(string context, bool available)
    {
        switch (context)
        {
            case "slippers": pee.SetCanAbilityUse(slippers); break;
            case "sofa": pee.SetCanAbilityUse(sofa); break;
            case "flag": pee.SetCanAbilityUse(true); break;
            // The type argument is written out because the compiler can't infer it from a bare
            // null.
            default: pee.SetCanAbilityUse<object?>(null); break;
        }
        Assert.Equal(available, pee.AvailableAbility);
        // An unsuitable context must also leave no slippers bound, not just clear the flag.
        Assert.Equal(available ? slippers : null, pee.slippersController);
    }
}
