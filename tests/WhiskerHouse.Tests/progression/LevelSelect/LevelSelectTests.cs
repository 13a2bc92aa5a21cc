/*
 * Builds level-select parts in code and checks them without loading a scene. Frame makes one wired
 * Ramka for a given row, Strip hangs the full row of frames in a scroll view, and Map makes three
 * locations with two locks. Purchases, stars and opened levels are read from and written to
 * Preferences, so a test stores its values before the object under test reads them. The
 * constructor starts Localizator, which the frames need for their level names.
 */
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Progression.LevelSelect;

/// <summary>The level select's frames, stars, glide and map, headless on the manual clock.</summary>
public sealed class LevelSelectTests : EngineTest
{
    public LevelSelectTests() : base(Path.Combine(AppContext.BaseDirectory, "assets")) => Localizator.Init();

    /// <summary>
    /// Three separate widgets, wired in the AddComponent callback, so each star's visibility and
    /// colour can be read on its own.
    /// </summary>
    private static enableStars Stars()
    {
        var obj = new SceneObject("Stars");
        TextureWidget Star(string name) => SceneObject.Create(name, obj.Transform).AddComponent<TextureWidget>();
        return obj.AddComponent<enableStars>(s => { s.LeftStar = Star("L"); s.CenterStar = Star("C"); s.RightStar = Star("R"); });
    }

    /// <summary>
    /// An attempt costs 0.2 of the meter. Exactly 0.2 is enough and leaves 0, while 0.1 is too
    /// little and is not touched.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.1f, 0.1f)]
    public void A_frames_play_spends_one_attempt_only_while_one_is_left(float energy, float left)
    {
        EnergyForGame.FreezTimeEnergy = true;
        var meter = new SceneObject("Energy").AddComponent<EnergyForGame>();
        var frame = Frame(1);
        Step();
        meter.SetEnergy(energy);

        frame.LoadSelectedLevel();

        Assert.Equal(left, meter.CountEnergy, 3);
    }

    /// <summary>
    /// Only counts from 1 to 3 show the stars, with the rest of the three in gray. Zero counts as
    /// out of range here: it hides all three instead of showing them gray.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    public void Stars_show_the_earned_ones_white_the_others_gray_and_any_other_count_none(int count, int earned)
    {
        var stars = Stars();
        stars.EnableStars(count);

        var all = new[] { stars.LeftStar!, stars.CenterStar!, stars.RightStar! };
        bool shown = count is >= 1 and <= 3;
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(shown, all[i].SceneObject.ActiveSelf);
            if (shown) Assert.Equal(i < earned ? enableStars.Earned : enableStars.Unearned, all[i].Color);
        }
    }

    /// <summary>
    /// One frame with its lock, button, label and stars, paid for in fishes. SetLoc comes last
    /// because it gives the row number to a frame whose fields are already filled; tests then step
    /// once before they look at the result.
    /// </summary>
    private Ramka Frame(int row, int price = 0)
    {
        var obj = new SceneObject("Frame" + row);
        var lockObject = SceneObject.Create("Lock", obj.Transform);
        var label = SceneObject.Create("Label", obj.Transform).AddComponent<Label>();
        var button = obj.AddComponent<Button>();
        var ramka = obj.AddComponent<Ramka>(r =>
        {
            r.loc = lockObject;
            r.col = button;
            r.levelNumberLabel = label;
            r.stars = Stars();
            r.currencyData = GameCurrencies.Fishes;
            r.price = price;
        });
        ramka.SetLoc(row);
        return ramka;
    }

    /// <summary>
    /// At a price of 100, 99 fish buy nothing and are kept, 100 are spent to the last one, and 250
    /// leave 150.
    /// </summary>
    [Theory]
    [InlineData(99, 99, false)]
    [InlineData(100, 0, true)]
    [InlineData(250, 150, true)]
    public void Buying_a_frame_pays_its_price_and_opens_it_for_good_only_with_enough_fish(int fish, int left, bool opens)
    {
        GameCurrencies.Fishes.Currency = fish;
        var frame = Frame(5, price: 100);
        Step();
        // A frame with a price starts locked, so the change after SubBuy comes from the purchase.
        Assert.False(frame.col!.Interactable);

        frame.SubBuy();

        Assert.Equal(left, GameCurrencies.Fishes.Currency);
        Assert.Equal(opens, frame.isOpen);
        Assert.Equal(opens, frame.col.Interactable);
        Assert.Equal(!opens, frame.loc!.ActiveSelf);
        // The purchase is kept under the row's mission name, which for row 5 is Destroy!, and
        // stays unset when the fish do not suffice.
        Assert.Equal(opens ? 1 : 0, Preferences.GetInt("opened_levelDestroy!", 0));
    }

    [Fact]
    public void Row_1_is_open_without_a_purchase_with_its_stars_and_its_localized_name()
    {
        // Two stored stars for the row's mission: the left and centre ones are earned and the
        // right one stays gray.
        Preferences.SetInt("Great_Start_stars_count", 2);
        var frame = Frame(1);
        Step();

        Assert.Equal("Great_Start", frame.lvlName);
        Assert.Equal("Great Start", frame.levelNumberLabel!.Text);
        Assert.False(frame.loc!.ActiveSelf);
        Assert.True(frame.stars!.CenterStar!.SceneObject.ActiveSelf);
        Assert.Equal(enableStars.Unearned, frame.stars.RightStar!.Color);
    }

    [Fact]
    public void Reading_a_row_leaves_the_running_mission_as_it_is()
    {
        // This call also makes the returned mission the current one. Building a frame for row 7
        // reads another mission and must not replace it.
        var running = AllMissions.GetMissionForCurrentLevel(3);
        Frame(7);
        Step();
        Assert.Same(running, AllMissions.lastMission);
    }

    /// <summary>
    /// The cases agree with 2 * x * (start - x): from 10, x = 5 gives 50, x = 2.5 gives 37.5, and
    /// both ends give 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 0f)]
    [InlineData(10f, 5f, 50f)]
    [InlineData(10f, 2.5f, 37.5f)]
    [InlineData(10f, 0f, 0f)]
    public void The_glide_is_fastest_halfway_and_still_at_both_ends(float start, float x, float speed) =>
        Assert.Equal(speed, autoDragToOpen.Speed(start, x), 3);

    /// <summary>
    /// A view 1000 wide over a content strip of 6300, which is 21 frames at 300 each. The
    /// ScrollView only moves sideways and is clamped, so the strip cannot be dragged past its ends.
    /// Frames are made by calling generateRamka here, after the fields are set.
    /// </summary>
    private (GenerateRamki Strip, ScrollView Scroll) Strip()
    {
        var canvas = UiBuild.Canvas("Canvas");
        var view = UiBuild.Add<Image>(canvas, "View", new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(1000, 400), default);
        var scroll = view.SceneObject.AddComponent<ScrollView>(s => { s.Vertical = false; s.Movement = ScrollMovement.Clamped; });
        var content = SceneObject.Create("Strip", view.Transform).AddComponent<UiRect>();
        content.Place(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(6300, 400), default);
        scroll.Content = content;
        // Frames from this template carry a bare Ramka without button, lock or label, so the strip
        // has to cope with those fields being null.
        var template = new ObjectTemplate("Ramka", () =>
        {
            var obj = new SceneObject("Ramka");
            obj.AddComponent<UiRect>().Place(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(250, 300), default);
            obj.AddComponent<Ramka>();
            return obj;
        });
        var strip = content.SceneObject.AddComponent<GenerateRamki>(g =>
        {
            g.ramkaTemplate = template;
            g.rb = content;
            g.interval = 300;
            g.sdvig = 3000;
            // A fixed seed makes the random drag and height of the frames the same in each run.
            g.random = new Random(5);
        });
        strip.generateRamka();
        return (strip, scroll);
    }

    [Fact]
    public void The_strip_hangs_21_frames_on_limited_hinges_and_the_last_open_one_is_the_glide_target()
    {
        var (strip, _) = Strip();

        Assert.Equal(21, strip.ramki.Length);
        for (int k = 0; k < 21; k++)
        {
            var frame = strip.ramki[k]!;
            Assert.Equal($"Ramka{k}lvl", frame.Name);
            var hinge = frame.GetComponent<Hinge2D>()!;
            // The swing is limited to 45 degrees each way; drag and height vary by frame, so they
            // are checked as ranges.
            Assert.True(hinge.UseLimits && hinge.LowerAngle == -45f && hinge.UpperAngle == 45f);
            Assert.InRange(hinge.AngularDrag, 60f, 100f);
            Assert.InRange(frame.GetComponent<UiRect>()!.AnchoredPosition.Y, -20f, 10f);
            // Frames run from -3000 for the first to 3000 for the last, with frame 10 at the
            // middle of the strip.
            Assert.Equal(300f * k - 3000f, frame.GetComponent<UiRect>()!.AnchoredPosition.X);
        }
        Assert.Same(strip.ramki[0], strip.GetActualOpenedLvl());
        // Opens one frame far along the strip and none between, so the target must be the last
        // open frame and not a count of open ones.
        Preferences.SetInt("opened_level" + "Cat_Chaos", 1);
        Step();
        Assert.Same(strip.ramki[19], strip.GetActualOpenedLvl());
    }

    [Fact]
    public void A_stored_count_above_20_opens_every_frame_and_no_more()
    {
        Preferences.SetString(GenerateRamki.NAME_KEY, "Kitty");
        // The number of opened levels is stored under the player's name. Forty lies well beyond
        // the last frame index of 20, so the value must be limited before it reaches the array.
        Preferences.SetInt("Kitty" + GenerateRamki.OPENED_SUFFIX, 40);
        var (strip, _) = Strip();
        Step();

        Assert.All(strip.ramki, f => Assert.True(f!.GetComponent<Ramka>()!.col is null || f.GetComponent<Ramka>()!.col!.Interactable));
        Assert.All(strip.ramki, f => Assert.False(f!.GetComponent<Ramka>()!.loc is { ActiveSelf: true }));
    }

    [Fact]
    public void When_shown_the_strip_glides_the_last_open_frame_to_the_middle_and_stops_for_good()
    {
        // Marks the level at frame 9 as opened before the strip is built, which makes that frame
        // the glide's target.
        Preferences.SetInt("opened_level" + "The_Business_of_Life", 1);
        var (strip, scroll) = Strip();
        var panel = new SceneObject("Panel");
        panel.AddComponent<level_select>();
        var glide = scroll.SceneObject.AddComponent<autoDragToOpen>(a => a.lvlSelect = strip);
        // The strip starts at its first frame, so the ninth frame lies to the right of the middle.
        scroll.Content!.AnchoredPosition = new System.Numerics.Vector2(2650, 0);
        // The content sits at 2650, the clamp's limit of (6300 - 1000) / 2. Frame 9 is at 300 * 9
        // - 3000 = -300 in the strip, so it starts 2350 to the right of the middle.
        Step();
        Assert.Same(strip.ramki[9], glide.targetPos);
        Assert.True(glide.x1 > 1f, $"x1 {glide.x1}, content {scroll.Content.AnchoredPosition}");

        // Ends when the glide reports that it is done; the limit of 400 steps turns a glide that
        // never settles into a failed check instead of an endless loop.
        for (int i = 0; i < 400 && !glide.flag; i++) Step();

        Assert.True(glide.flag, $"x {glide.TargetX()}, content {scroll.Content.AnchoredPosition}, select {level_select.inSelectLevel}");
        Assert.InRange(glide.TargetX(), -0.05f, 0.1f);
        var settled = scroll.Content.AnchoredPosition;
        // Once the flag is set, more steps must not move the strip, or the player could not scroll
        // it freely.
        Step(20);
        Assert.Equal(settled, scroll.Content.AnchoredPosition);
    }

    /// <summary>
    /// Returns the controller on an inactive holder. Its fields and the stored progress are then in
    /// place before the test activates it, which is when it sets up the map.
    /// </summary>
    private static (mapController Map, SceneObject[] Frames, SceneObject[] Locks) Map()
    {
        SceneObject Location(string name)
        {
            var obj = new SceneObject(name);
            obj.AddComponent<UiRect>();
            // Starts below full alpha, so a steady location can be told from an untouched one: it
            // must have been set to 1.
            obj.AddComponent<TextureWidget>().Alpha = 0.4f;
            obj.AddComponent<AlphaTweener>(t => t.Style = TweenStyle.PingPong);
            return obj;
        }
        var frames = new[] { Location("L1"), Location("L2"), Location("L3") };
        var locks = new[] { new SceneObject("Lock2"), new SceneObject("Lock3") };
        var holder = new SceneObject("Map");
        holder.SetActive(false);
        var map = holder.AddComponent<mapController>(m =>
        {
            m.lvl1Ramka = frames[0];
            m.lvl2Ramka = frames[1];
            m.lvl3Ramka = frames[2];
            m.lvl2Locked = locks[0];
            m.lvl3Locked = locks[1];
        });
        return (map, frames, locks);
    }

    /// <summary>
    /// Without a stored value only location 1 shows, and it blinks. A value of 2 makes location 1
    /// steady and 2 blink; 3 does the same one further, and 7 gives the same picture as 3.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { false, true, true }, new[] { true, false, false }, new[] { false, false, false })]
    [InlineData(2, new[] { true, false, true }, new[] { true, true, false }, new[] { true, false, false })]
    [InlineData(3, new[] { true, false, false }, new[] { true, true, true }, new[] { true, true, false })]
    [InlineData(7, new[] { true, false, false }, new[] { true, true, true }, new[] { true, true, false })]
    public void The_map_shows_open_locations_steady_the_newest_blinking_and_the_rest_locked(int? opened, bool[] l1SteadyLocks, bool[] shown, bool[] steady)
    {
        if (opened is { } value) Preferences.SetInt(mapController.OPENED_LEVEL_KEY, value);
        var (map, frames, locks) = Map();
        map.SceneObject.SetActive(true);

        // Entries 1 and 2 of the first array are the locks of locations 2 and 3.
        Assert.Equal(l1SteadyLocks[1], locks[0].ActiveSelf);
        Assert.Equal(l1SteadyLocks[2], locks[1].ActiveSelf);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(shown[i], frames[i].ActiveSelf);
            // Blinking comes from the AlphaTweener, so a steady location has it disabled and a
            // locked one keeps it enabled though hidden.
            Assert.Equal(!steady[i], frames[i].GetComponent<AlphaTweener>()!.Enabled);
            if (steady[i]) Assert.Equal(1f, frames[i].GetComponent<TextureWidget>()!.Alpha);
        }
    }
}
