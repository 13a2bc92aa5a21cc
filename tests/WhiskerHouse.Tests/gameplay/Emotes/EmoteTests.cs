/*
 * Sends emotes to one controller and checks what its bubble shows over time, then checks the
 * sources that send by trigger, by input and by another object's state. The constructor builds the
 * controller and its view, Send plays a one-off source, and Shown reads the id on screen. The view
 * shows one emote at a time: a new one replaces it, an unknown one clears it, and otherwise it
 * runs out after about 2.5 s of unpaused time.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Mossgrove.CatEmotes;
using WhiskerHouse.Tests.Gameplay.Player;

namespace WhiskerHouse.Tests.Gameplay.Emotes;

/// <summary>The emote controller's timeline, and its three kinds of sources.</summary>
public sealed class EmoteTests : CatTest
{
    private readonly EmoteControllerView controller;
    private readonly EmoteView view;
    /// <summary>
    /// Holds the three emotes the tests know, but the controller is given just note and hungry, so
    /// water is a real emote that it cannot find.
    /// </summary>
    private readonly Dictionary<string, Emote> emotes = new();

    public EmoteTests()
    {
        // The folder has to exist first, since WriteAllText does not create missing directories.
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, "CDebug_config.json"), "{\"LogLevel\":3}");
        foreach (var id in new[] { "note", "hungry", "water" }) emotes[id] = new Emote { id = id };
        var screen = new SceneObject("EmoteScreen");
        controller = screen.AddComponent<EmoteControllerView>(c => c.emotes = [emotes["note"], emotes["hungry"]]);
        var picture = SceneObject.Create("Bubble", screen.Transform);
        picture.AddComponent<Image>();
        view = picture.AddComponent<EmoteView>(v => v.emoteControllerView = controller);
        Step();
    }

    /// <summary>
    /// Creates a new source for each call and sends at once, with no frame between. An id missing
    /// from the dictionary gets a fresh Emote, which is how "unknown" reaches the controller.
    /// </summary>
    private void Send(string id) => new SceneObject("Source " + id).AddComponent<EmoteSender>(s => s.emote = emotes.GetValueOrDefault(id) ?? new Emote { id = id }).Send();

    /// <summary>The id on screen, or "-" when the bubble is hidden (and its image with it).</summary>
    private string Shown()
    {
        var image = view.GetComponent<Image>()!;
        // Checked on each read, so any test that calls Shown also proves that the image is enabled
        // exactly when there is an emote.
        Assert.Equal(view.currentEmote is not null, image.Enabled);
        return view.currentEmote?.Id ?? "-";
    }

    /// <summary>
    /// The rows bracket the 2.5 s: note shows at 2.4 and is gone at 2.6. Sending again restarts the
    /// time, so a note sent at 0 and at 2 still shows at 4. A pause adds nothing: 1 + 1.4 s of play
    /// shows, 1 + 1.6 s does not, whatever the 10 s between.
    /// </summary>
    public static TheoryData<string, string> Timelines => new()
    {
        // steps: "send id" at the current time, "run seconds", "pause seconds" (time scale 0), then what shows
        { "send note; run 1; send hungry; run 0.1", "hungry" },
        { "send note; run 1; send hungry; run 2.3", "hungry" },
        { "send note; run 1; send hungry; run 2.6", "-" },
        { "send note; run 2.4", "note" },
        { "send note; run 2.6", "-" },
        { "send note; run 2; send note; run 2", "note" },
        { "send note; run 2; send note; run 2.6", "-" },
        { "send note; run 1; send unknown; run 0.1", "-" },
        { "send water; run 0.1", "-" },
        { "send note; run 1; pause 10; run 1.4", "note" },
        { "send note; run 1; pause 10; run 1.6", "-" },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void The_bubble_follows_the_timeline(string steps, string shown)
    {
        // Trimming matters: with a space left after the semicolon the first part would be empty,
        // no case would match and the step would be skipped without an error.
        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "send": Send(parts[1]); break;
                // The invariant culture keeps 2.6 from being read as 26 where the point separates
                // thousands.
                case "run": Host.RunFor(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "pause":
                    Time.TimeScale = 0f;
                    Host.RunFor(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                    Time.TimeScale = 1f;
                    break;
            }
        }
        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void An_unknown_emote_is_logged_with_the_controllers_name()
    {
        Send("note");
        Send("unknown");
        // The name in brackets is that of the controller's scene object, and the text is matched
        // exactly, so rewording the message means changing it here too.
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("[EmoteScreen]", StringComparison.Ordinal) && e.Message.Contains("Эмоция unknown не найдена", StringComparison.Ordinal));
        Assert.Equal("-", Shown());
    }

    [Fact]
    public void The_first_found_emote_of_the_list_is_shown_by_id_not_the_sent_asset()
    {
        // Same id, different object: the check below passes only if the controller looks the id up
        // in its own list.
        var copy = new Emote { id = "hungry" };
        new SceneObject("Copy").AddComponent<EmoteSender>(s => s.emote = copy).Send();
        Assert.Same(emotes["hungry"], view.currentEmote);
    }

    [Fact]
    public void A_trigger_source_answers_the_cat_only()
    {
        var zone = new SceneObject("HungryZone");
        // The zone covers z from -2 to -1. The mouse starts at 0 and must end beyond -2, which
        // proves that it crossed the whole zone and the bubble stayed hidden all the same.
        zone.Transform.Position = new Vector3(0, 0.3f, -1.5f);
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2, 1, 1); c.IsTrigger = true; });
        zone.AddComponent<TriggerSender>(s => s.emote = emotes["hungry"]);
        // A mouse-sized body rolls through the zone first.
        var mouse = new SceneObject("Mouse");
        mouse.Transform.Position = new Vector3(0, 0.3f, 0);
        mouse.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        // Gravity is off so the mouse keeps its height, and sleep is off because it lies still for
        // a frame before it gets its velocity.
        mouse.AddComponent<Body>(b => { b.Mass = 0.1f; b.UseGravity = false; b.CanSleep = false; });
        Step();
        mouse.GetComponent<Body>()!.Velocity = new Vector3(0, 0, -3);
        Step(40);
        Assert.True(mouse.Transform.Position.Z < -2f, $"the mouse went through the zone, at {mouse.Transform.Position}");
        Assert.Equal("-", Shown());

        var cat = SpawnCat();
        cat.movement = new Vector3(0, 1, 0);
        Step(30);
        Assert.Equal("hungry", Shown());
        Assert.Same(cat, zone.GetComponent<TriggerSender>()!.playerCat);
    }

    [Fact]
    public void An_input_source_speaks_only_while_the_players_maps_are_on_and_switches_nothing_on()
    {
        new SceneObject("WhistleEmote").AddComponent<EmoteInputSender>(s => { s.emote = emotes["note"]; s.actionReference = "PlayerAbility/Wistle"; });
        Step();
        // Adding the source must leave the map disabled, so the first tap goes unheard; the same
        // tap is heard once the input is enabled.
        Assert.False(Controls.PlayerAbility.enabled);
        Play("""{"tap": "<Mouse>/rightButton", "frames": 2}""", 3);
        Assert.Equal("-", Shown());

        Inputs.EnablePlayerInput(true);
        Play("""{"tap": "<Mouse>/rightButton", "frames": 2}""", 3);
        Assert.Equal("note", Shown());
    }

    [Fact]
    public void A_state_source_sends_only_its_own_emotes_id()
    {
        var dog = new SceneObject("Dog").AddComponent<AnnouncingCharacter>();
        new SceneObject("DogEmotes").AddComponent<EmoteStateSender>(s =>
        {
            s.emote = emotes["hungry"];
            // The list also holds an object without emotes and a null; both must be passed over
            // without stopping the dog from being heard.
            s.targetState = [dog.SceneObject, new SceneObject("NoEmotes"), null];
        });
        Step();
        dog.Announce("note");
        // Differs from the source's id only by its capital letter, so the comparison is
        // case-sensitive. The note before it is known to the controller, but it is not this
        // source's emote.
        dog.Announce("Hungry");
        Assert.Equal("-", Shown());
        dog.Announce("hungry");
        Assert.Equal("hungry", Shown());
    }

    private sealed class AnnouncingCharacter : Behaviour, IEmote
    {
        public event Action<string> onEmoteChange = delegate { };

        public void Announce(string id) => onEmoteChange(id);
    }
}
