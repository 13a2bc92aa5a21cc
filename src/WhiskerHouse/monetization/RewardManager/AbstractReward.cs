using Hearth;

namespace RoroZiz.RewardManager;

/// <summary>
/// A reward placement. No video is played on the desktop: a ready reward shows the blocking overlay and counts as
/// watched at once, so <see cref="Success"/> runs immediately. One reward at a time.
/// </summary>
public abstract class AbstractReward : Behaviour
{
    public const string NotReadyError = "Ревард не готов к показу";

    public bool IsEditorReady = true;

    public static Action? OnSuccess;
    public static Action? OnFail;
    public static bool isSuccess;

    public bool IsReady => IsEditorReady;

    public abstract void Success();

    public abstract void Fail();

    public void Show()
    {
        if (!IsEditorReady)
        {
            Log.Error(NotReadyError);
            return;
        }
        BlockManager.CallBlock();
        OnSuccess = Success;
        OnFail = Fail;
        RewardedVideoSuccess(true);
        RewardedVideoClosed();
    }

    public void CloseReward()
    {
        RewardedVideoSuccess(true);
        RewardedVideoClosed();
    }

    public static void RewardedVideoSuccess(bool _) => isSuccess = true;

    public static void RewardedVideoClosed()
    {
        if (isSuccess)
        {
            isSuccess = false;
            var success = OnSuccess;
            OnSuccess = null;
            success?.Invoke();
        }
        else
        {
            var fail = OnFail;
            OnFail = null;
            fail?.Invoke();
        }
    }

    public void AudioListenerPause() => AudioPauseReasons.Set(AudioPauseReason.FullScreenContent, true);

    public void AudioListenerUnPause() => AudioPauseReasons.Set(AudioPauseReason.FullScreenContent, false);

    internal static void ResetForTests()
    {
        OnSuccess = null;
        OnFail = null;
        isSuccess = false;
    }
}
