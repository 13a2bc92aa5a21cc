/*
 * Registers clips under paths and checks that the registry and Resources hand back the same
 * instances, by full path, by bare name or by folder.
 */
namespace Hearth.Tests.Audio;

public class AudioClipRegistryTests : EngineTest
{
    [Fact]
    public void Clips_are_found_by_path_by_name_and_through_the_resources()
    {
        var clips = Hearth.Audio.Clips;
        var click = new AudioClip("click", new float[10], 1000);
        var firstMeow = new AudioClip("meow", new float[10], 1000);
        var secondMeow = new AudioClip("meow", new float[20], 1000);
        clips.Register("Sounds/click", click);
        clips.Register("Sounds/Cat/meow", firstMeow);
        clips.Register("Music/meow", secondMeow);

        Assert.Same(click, clips.Find("click"));
        Assert.Same(firstMeow, clips.Find("meow"));          // the first of a name keeps it
        Assert.Same(secondMeow, clips.Find("Music/meow"));
        Assert.Null(clips.Find("purr"));
        // Assert.Equal compares order too: Cat/meow precedes click although it was registered
        // later, and Music/meow stays out.
        Assert.Equal(new[] { firstMeow, click }, Resources.LoadAll<AudioClip>("Sounds"));
        Assert.Same(click, Resources.Load<AudioClip>("Sounds/click"));
    }
}
