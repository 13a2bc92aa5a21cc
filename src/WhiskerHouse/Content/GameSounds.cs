/*
 * Describes the game's sound effects as data: for each one the caller's list receives a recipe
 * that pairs a path with a lambda, and only that lambda, run later with a synth, turns the tones
 * into a clip. A sound is a set of tones laid over one another, and each tone's StartTime alone
 * places it, so argument order says nothing about timing. The small builders at the end fix the
 * waveform, envelope and vibrato for one kind of voice, so changing one retunes the sounds built
 * from it. No state is kept between calls.
 */
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The game's sound effects, synthesised when first needed and registered under "Sounds/". Names are the
/// ones the game's modules ask for; families share a stem ("meow1".."meow5") so a stem picks a variant.
/// </summary>
internal static class GameSounds
{
    /// <summary>
    /// Appends to the list without clearing it or looking for names already there, so a second call
    /// with the same list would add every recipe twice.
    /// </summary>
    public static void Add(List<ClipRecipe> clips)
    {
        // Inside this method the local function hides the outer Add, so the calls below all come
        // here. The recipe gets the name with its folder, the synth the bare name; the tones array
        // is captured and lives as long as the recipe.
        void Add(string name, params SynthTone[] tones) => clips.Add(new("Sounds/" + name, synth => synth.SoundLater(name, tones)));

        // Interface
        Add("click", Tone(Waveform.Square, 1200, 900, 0.05f, 0.4f, Envelope.Pluck));
        // The second note starts at 0.07 while the first lasts until 0.08, so they overlap
        // slightly and no gap is heard. Equal start and end frequencies hold the pitch still.
        Add("coins", Tone(Waveform.Square, 1319, 1319, 0.08f, 0.35f, Envelope.Pluck), Tone(Waveform.Square, 1976, 1976, 0.25f, 0.35f, Envelope.Pluck, 0.07f));
        // Each chord starts where the one before ends: 0 to 0.18, 0.18 to 0.36, then a long one
        // from 0.36 to 0.96. The spreads flatten the three chords into nine tones.
        Add("win", [.. ChordTones(0f, 0.18f, 523, 659, 784), .. ChordTones(0.18f, 0.18f, 659, 784, 1047), .. ChordTones(0.36f, 0.6f, 784, 988, 1319)]);
        Add("lose", Tone(Waveform.Triangle, 392, 370, 0.3f, 0.6f, Envelope.Default), Tone(Waveform.Triangle, 349, 330, 0.3f, 0.6f, Envelope.Default, 0.3f), Tone(Waveform.Triangle, 311, 262, 0.7f, 0.6f, Envelope.Default, 0.6f));
        // Both tones start together; the higher one is quieter and 0.6 shorter, so the low one is
        // left ringing alone.
        Add("gong", Tone(Waveform.Sine, 110, 105, 2.2f, 0.8f, new Envelope(0.005f, 1.8f, 0.1f, 0.4f)), Tone(Waveform.Sine, 277, 270, 1.6f, 0.35f, new Envelope(0.005f, 1.2f, 0.05f, 0.3f)));
        Add("splash", Noise(0.6f, 0.7f, new Envelope(0.01f, 0.4f, 0.2f, 0.2f)), Tone(Waveform.Sine, 500, 180, 0.3f, 0.3f, Envelope.Default));
        // Three rips, each longer than the last, with gaps of 0.03: 0 to 0.12, 0.15 to 0.29 and
        // 0.32 to 0.5.
        Add("tear", Noise(0.12f, 0.6f, Envelope.Pluck), Noise(0.14f, 0.6f, Envelope.Pluck, 0.15f), Noise(0.18f, 0.6f, Envelope.Pluck, 0.32f));
        Add("vase_break", Tone(Waveform.Square, 2400, 1800, 0.08f, 0.4f, Envelope.Pluck), Noise(0.35f, 0.6f, new Envelope(0.001f, 0.25f, 0.1f, 0.1f), 0.02f));
        // A quest-giver hands a mission out: three bell notes going up.
        Add("quest_give", Bell(0f, 1319), Bell(0.12f, 1661), Bell(0.24f, 1976));
        Add("pickup", Tone(Waveform.Triangle, 660, 1320, 0.15f, 0.5f, Envelope.Pluck));

        // The cat
        for (int i = 1; i <= 5; i++)
        {
            // Higher numbers are higher and longer: meow1 falls from 670 to 469 in 0.39, meow5
            // from 950 to 665 in 0.55. Counting starts at 1 because the number becomes part of the
            // name.
            float pitch = 600 + i * 70;
            Add("meow" + i, new SynthTone
            {
                Waveform = Waveform.Sawtooth, Frequency = pitch, EndFrequency = pitch * 0.7f, Duration = 0.35f + i * 0.04f,
                Volume = 0.45f, Envelope = new Envelope(0.04f, 0.1f, 0.7f, 0.12f), VibratoRate = 6f, VibratoDepth = 0.03f,
            });
        }
        for (int i = 1; i <= 3; i++)
        {
            // The three variants differ only slightly: base frequencies 50, 55 and 60, with
            // vibrato rates 26, 28 and 30. The fast, deep vibrato gives the low tone its flutter.
            Add("purr" + i, new SynthTone
            {
                Waveform = Waveform.Sawtooth, Frequency = 45 + i * 5, Duration = 1.2f, Volume = 0.6f,
                Envelope = new Envelope(0.15f, 0.2f, 0.8f, 0.3f), VibratoRate = 24f + i * 2, VibratoDepth = 0.25f,
            });
        }
        Add("2cat_piss_loop", Noise(1.5f, 0.3f, new Envelope(0.1f, 0.2f, 0.8f, 0.2f)));
        Add("pee", Noise(1.0f, 0.3f, new Envelope(0.1f, 0.2f, 0.8f, 0.2f)));
        Add("4whistle1", new SynthTone { Waveform = Waveform.Sine, Frequency = 1800, EndFrequency = 2600, Duration = 0.5f, Volume = 0.6f, VibratoRate = 12f, VibratoDepth = 0.02f });
        Add("whistle", new SynthTone { Waveform = Waveform.Sine, Frequency = 2000, EndFrequency = 2400, Duration = 0.4f, Volume = 0.6f });
        Add("jump", Tone(Waveform.Triangle, 300, 600, 0.12f, 0.35f, Envelope.Pluck));
        Add("land", Noise(0.08f, 0.3f, Envelope.Pluck));

        // The radar: a ping per pulse and a hum whose pitch follows the distance.
        Add("radar_ping", Tone(Waveform.Sine, 1568, 1568, 0.12f, 0.35f, Envelope.Pluck));
        Add("radar_hum", new SynthTone { Waveform = Waveform.Triangle, Frequency = 330, Duration = 1f, Volume = 0.2f, Envelope = new Envelope(0.01f, 0f, 1f, 0.01f), VibratoRate = 4f, VibratoDepth = 0.01f });

        // The dog and the mice
        Add("5dog", Bark(0f), Bark(0.28f));
        // This name and the next get the same single bark, each through its own recipe.
        Add("bark", Bark(0f));
        Add("woof", Bark(0f));
        Add("puppy2", Yap(0f));
        // The scuffle: rough noise bursts under two growls.
        Add("cat & dog fighting loop",
            Noise(0.25f, 0.5f, Envelope.Pluck), Noise(0.2f, 0.5f, Envelope.Pluck, 0.3f), Noise(0.3f, 0.5f, Envelope.Pluck, 0.6f), Noise(0.2f, 0.5f, Envelope.Pluck, 1.0f),
            Growl(0f, 110), Growl(0.7f, 95), Yap(0.45f), Tone(Waveform.Sawtooth, 700, 420, 0.25f, 0.35f, Envelope.Default, 0.9f));
        Add("7mice_eat", Tone(Waveform.Square, 3000, 2800, 0.04f, 0.25f, Envelope.Pluck), Tone(Waveform.Square, 3100, 2900, 0.04f, 0.25f, Envelope.Pluck, 0.09f));
        Add("1mice", Tone(Waveform.Sine, 3200, 4200, 0.09f, 0.4f, Envelope.Pluck), Tone(Waveform.Sine, 3400, 4400, 0.09f, 0.4f, Envelope.Pluck, 0.12f));

        // The cat fight
        Add("fight_hiss", Noise(0.7f, 0.5f, new Envelope(0.05f, 0.2f, 0.7f, 0.25f)), Tone(Waveform.Sawtooth, 1400, 1100, 0.6f, 0.15f, Envelope.Default));
        Add("fight_swipe", Noise(0.12f, 0.55f, Envelope.Pluck), Tone(Waveform.Sine, 900, 300, 0.12f, 0.3f, Envelope.Pluck));
        Add("fight_claws", Tone(Waveform.Square, 2600, 3200, 0.05f, 0.3f, Envelope.Pluck), Tone(Waveform.Square, 2900, 3500, 0.05f, 0.3f, Envelope.Pluck, 0.06f), Tone(Waveform.Square, 3200, 3800, 0.06f, 0.3f, Envelope.Pluck, 0.12f));
        // Four equal thuds 0.12 apart, each 0.08 long, which leaves an even 0.04 of silence
        // between steps.
        Add("fight_run", Tone(Waveform.Sine, 110, 70, 0.08f, 0.5f, Envelope.Pluck), Tone(Waveform.Sine, 110, 70, 0.08f, 0.5f, Envelope.Pluck, 0.12f),
            Tone(Waveform.Sine, 110, 70, 0.08f, 0.5f, Envelope.Pluck, 0.24f), Tone(Waveform.Sine, 110, 70, 0.08f, 0.5f, Envelope.Pluck, 0.36f));
        Add("fight_hit", Tone(Waveform.Sine, 160, 55, 0.18f, 0.7f, Envelope.Pluck), Noise(0.1f, 0.4f, Envelope.Pluck));
        Add("fight_cut", Tone(Waveform.Sawtooth, 700, 420, 0.2f, 0.4f, Envelope.Default), Noise(0.08f, 0.35f, Envelope.Pluck));
        Add("fight_scratch", Noise(0.09f, 0.45f, Envelope.Pluck), Noise(0.09f, 0.45f, Envelope.Pluck, 0.12f), Noise(0.11f, 0.45f, Envelope.Pluck, 0.25f));

        // The owner's voice: short phrases with their own melodic contours.
        Add("1kittykitty", Voice(0f, 330, 392), Voice(0.22f, 330, 392), Voice(0.5f, 330, 392), Voice(0.72f, 330, 392));
        // The last syllable is the longest and falls, from 220 to 180 between 0.55 and 1.05, which
        // closes the phrase.
        Add("2myslippers", Voice(0f, 262, 300), Voice(0.25f, 330, 262), Voice(0.55f, 220, 180, 0.5f));
        Add("3ohmy", Voice(0f, 392, 330, 0.3f), Voice(0.35f, 440, 294, 0.45f));
        Add("4thiscouch", Voice(0f, 294, 330), Voice(0.2f, 330, 294), Voice(0.45f, 262, 196, 0.5f));
        Add("5mylittle", Voice(0f, 349, 392), Voice(0.22f, 392, 440), Voice(0.46f, 330, 262, 0.4f));
        Add("6bad", Voice(0f, 196, 165, 0.45f));
    }

    /// <summary>
    /// The pitch moves from the first frequency to the second over the duration. The start comes
    /// last and defaults to 0, so tones given without one sound together.
    /// </summary>
    private static SynthTone Tone(Waveform wave, float from, float to, float duration, float volume, Envelope env, float start = 0f) =>
        new() { Waveform = wave, Frequency = from, EndFrequency = to, Duration = duration, Volume = volume, Envelope = env, StartTime = start };

    private static SynthTone Bell(float start, float frequency) =>
        new() { Waveform = Waveform.Sine, Frequency = frequency, Duration = 0.6f, Volume = 0.45f, StartTime = start, Envelope = new Envelope(0.003f, 0.5f, 0.05f, 0.1f) };

    /// <summary>
    /// Sets no frequency, since noise has no pitch to choose.
    /// </summary>
    private static SynthTone Noise(float duration, float volume, Envelope env, float start = 0f) =>
        new() { Waveform = Waveform.Noise, Duration = duration, Volume = volume, Envelope = env, StartTime = start };

    private static SynthTone Bark(float start) =>
        new() { Waveform = Waveform.Sawtooth, Frequency = 260, EndFrequency = 140, Duration = 0.18f, Volume = 0.8f, StartTime = start, Envelope = new Envelope(0.005f, 0.08f, 0.4f, 0.06f) };

    private static SynthTone Yap(float start) =>
        new() { Waveform = Waveform.Sawtooth, Frequency = 620, EndFrequency = 380, Duration = 0.12f, Volume = 0.7f, StartTime = start, Envelope = new Envelope(0.004f, 0.05f, 0.4f, 0.04f) };

    /// <summary>
    /// The pitch sinks by 15 percent, for example from 110 to 93.5. At 0.6 long, growls started at
    /// 0 and 0.7 leave a gap of 0.1.
    /// </summary>
    private static SynthTone Growl(float start, float pitch) =>
        new() { Waveform = Waveform.Sawtooth, Frequency = pitch, EndFrequency = pitch * 0.85f, Duration = 0.6f, Volume = 0.5f, StartTime = start, Envelope = new Envelope(0.05f, 0.1f, 0.8f, 0.15f), VibratoRate = 28f, VibratoDepth = 0.2f };

    /// <summary>
    /// One syllable, rising or falling with the order of the two frequencies. The phrases start
    /// each syllable no earlier than the previous one ends; a closer start would make two sound at
    /// once.
    /// </summary>
    private static SynthTone Voice(float start, float from, float to, float duration = 0.2f) =>
        new() { Waveform = Waveform.Triangle, Frequency = from, EndFrequency = to, Duration = duration, Volume = 0.6f, StartTime = start, Envelope = new Envelope(0.02f, 0.05f, 0.8f, 0.06f), VibratoRate = 5f, VibratoDepth = 0.015f };

    /// <summary>
    /// One tone per frequency, all with the same start and duration. Each note has the full 0.4
    /// volume rather than a share of it, so adding notes also adds loudness.
    /// </summary>
    private static SynthTone[] ChordTones(float start, float duration, params float[] freqs) =>
        freqs.Select(f => new SynthTone { Waveform = Waveform.Triangle, Frequency = f, Duration = duration, Volume = 0.4f, StartTime = start, Envelope = Envelope.Default }).ToArray();

}
