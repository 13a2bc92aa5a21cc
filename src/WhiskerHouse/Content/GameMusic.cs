using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The game's music, synthesised when first needed: several tracks for the menus, the house levels and the
/// yard (so the player's random pick is audible), plus the named pieces the dog's states switch to.
/// </summary>
internal static class GameMusic
{
    public static void Add(List<ClipRecipe> clips)
    {
        void Add(string folder, string name, SynthSong song) => clips.Add(new($"{folder}/{name}", synth => synth.MusicLater(name, song)));

        Add("Music/Menu", "music_menu_1", Song(96, "C5/1 E5/1 G5/1 E5/1 F5/1 A5/1 G5/2 E5/1 D5/1 C5/2 r/2", "C3/4 F3/4 C3/4 G2/4"));
        Add("Music/Menu", "music_menu_2", Song(84, "G4/1.5 A4/0.5 B4/1 D5/1 C5/2 A4/2 B4/1 G4/1 A4/2 r/2", "G2/4 C3/4 D3/4 G2/4"));
        Add("Music/Menu", "music_menu_3", Song(104, "E5/0.5 D5/0.5 C5/1 E5/1 G5/2 A5/0.5 G5/0.5 E5/1 D5/2 r/2", "C3/2 A2/2 F2/2 G2/2"));

        Add("Music/Game", "music_game_1", Song(120, "A4/0.5 C5/0.5 E5/0.5 C5/0.5 D5/0.5 F5/0.5 E5/1 C5/0.5 A4/0.5 B4/1 r/1", "A2/2 D3/2 E3/2 A2/2"));
        Add("Music/Game", "music_game_2", Song(126, "D5/0.5 D5/0.5 F5/1 A5/0.5 G5/0.5 F5/1 E5/0.5 C5/0.5 D5/2 r/1", "D3/2 Bb2/2 C3/2 D3/2"));
        Add("Music/Game", "music_game_3", Song(112, "G4/0.5 B4/0.5 D5/1 C5/0.5 B4/0.5 A4/1 B4/0.5 G4/0.5 E4/1 r/1", "G2/2 E2/2 C3/2 D3/2"));

        Add("Music/LocationOutside", "music_outside_1", Song(108, "C5/1 D5/0.5 E5/0.5 G5/1 E5/1 D5/1 C5/1 A4/2", "F2/4 C3/4"));
        Add("Music/LocationOutside", "music_outside_2", Song(100, "E5/0.5 G5/0.5 A5/1 G5/1 E5/0.5 D5/0.5 C5/2 r/1", "C3/2 G2/2 A2/2 E2/2"));

        // Named pieces outside the random rotation.
        Add("Music", "music_race", Song(160, "G5/0.25 E5/0.25 G5/0.25 E5/0.25 A5/0.5 G5/0.5 F5/0.25 D5/0.25 F5/0.25 D5/0.25 G5/1", "C3/1 G2/1 D3/1 G2/1"));
        Add("Music", "music_thimbles", Song(116, "A4/0.5 C5/0.5 E5/0.5 D5/0.5 C5/0.5 B4/0.5 A4/1 E4/1", "A2/2 E2/2"));
        Add("Music", "music_prefight", Song(80, "E4/1 r/1 G4/1 r/1 F#4/1 r/1 E4/2", "E2/4 B1/4"));
        Add("Music", "music_fight_win", Song(132, "C5/0.5 E5/0.5 G5/0.5 C6/1.5 G5/0.5 C6/2", "C3/2 G2/1 C3/2", repeats: 1));
        Add("Music", "music_fight_loss", Song(72, "G4/1 F#4/1 F4/1 E4/3", "C3/3 C2/3", repeats: 1));
        Add("Music", "music_fight", Song(150, "E5/0.25 E5/0.25 r/0.25 E5/0.25 G5/0.5 E5/0.5 D5/0.5 C5/0.5 B4/1", "E2/1 E2/1 G2/1 A2/1"));
    }

    // A lead over a bass line, repeated to a few tens of seconds.
    private static SynthSong Song(float bpm, string lead, string bass, int repeats = 4) => new(bpm,
        new SynthTrack(lead) { Waveform = Waveform.Triangle, Volume = 0.45f },
        new SynthTrack(bass) { Waveform = Waveform.Sine, Volume = 0.5f, Gate = 0.95f })
    { Repeats = repeats };
}
