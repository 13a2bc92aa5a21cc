using Hearth;

namespace WhiskerHouse;

/// <summary>How one of the game's clips is synthesised, and the resource path it is registered under.</summary>
internal readonly record struct ClipRecipe(string Path, Func<Synthesizer, AudioClip> Make);
