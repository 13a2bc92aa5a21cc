using System.Collections;
using Hearth;
using Hearth.UI;

/// <summary>The icon of an attempt just spent: it blinks out, off and on every 0.3 s of game time, and stays off.</summary>
public class OneEnergeScript : Behaviour
{
    public const float BlinkSeconds = 0.3f;
    private static readonly WaitSeconds Blink = new(BlinkSeconds);

    public Image? sprite;

    protected override void OnStart()
    {
        sprite ??= GetComponent<Image>();
        if (sprite is null) return;
        sprite.Enabled = true;
        StartRoutine(BlinkOut(sprite));
    }

    private IEnumerator BlinkOut(Image image)
    {
        for (int i = 0; i < 7; i++)
        {
            image.Enabled = i % 2 == 1;
            yield return Blink;
        }
        image.Enabled = false;
        Enabled = false;
    }
}
