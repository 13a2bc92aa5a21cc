using System.Numerics;
using Hearth;
using Hearth.UI;
using Mossgrove.LocationProgress;
using VantorDev.ConfigsAdapter;
using VantorDev.LoadSceneManager;

namespace WhiskerHouse;

/// <summary>
/// One location's card on the location-select screen: its picture, its name, and under them either Play (which
/// spends an attempt and loads the location, or opens the energy window without one) or the locked button with a
/// padlock, whose click shows the locked message beneath the card and fades it out.
/// </summary>
internal static class LocationCard
{
    public const string PlayName = "PlayButton";
    public const string LockName = "LockButton";
    public const string LockedTextName = "LockedText";
    public const float LockedTextSeconds = 2f;
    public static readonly Vector2 Size = new(560, 640);
    private static readonly Color Face = new(1f, 0.96f, 0.87f);
    private static readonly Color Ink = new(0.27f, 0.17f, 0.1f);
    private static readonly Color Green = new(0.25f, 0.65f, 0.3f);
    private static readonly Color Locked = new(0.55f, 0.52f, 0.5f);
    private static readonly Color MessageBack = new(0.16f, 0.12f, 0.1f, 0.75f);

    public sealed record Entry(string Name, string Scene, string TitleKey, UiSprite Picture, LocationDataUnlock? Unlock, AdapterConfigBool? RemoteUnlock);

    /// <summary>The card; its Play checks the energy, then clicks its hidden play button (spend and load) or <paramref name="energyWindow"/>.</summary>
    public static LocationUnlockView Build(Component parent, Entry entry, Vector2 position, Button energyWindow, out Button play, out Button hiddenPlay)
    {
        var card = UiBuild.Panel(parent, entry.Name, new Vector2(0.5f, 0.5f), Size, position, Face, SpriteShapes.RoundedPanel(30));
        var picture = UiBuild.Add<Image>(card, "Picture", new Vector2(0.5f, 1f), new Vector2(400, 400), new Vector2(0, -230));
        picture.Sprite = entry.Picture;
        picture.RaycastTarget = false;
        UiBuild.LocalizedText(card, "Title", new Vector2(0, -130), new Vector2(520, 70), "[" + entry.TitleKey + "]", 50, Ink);

        play = UiBuild.LabelButton(card, PlayName, new Vector2(0.5f, 0f), new Vector2(320, 100), new Vector2(0, 80), Green, "[location_play]", 44);
        var hidden = EnergyPanels.HiddenButton(card, "HiddenPlay");
        hidden.SceneObject.AddComponent<ButtonLoadView>(b => b.NextSceneId = new SceneNameInfo(entry.Scene));
        hiddenPlay = hidden;
        play.SceneObject.AddComponent<EnergyCheckButton>(b =>
        {
            b.playButton = hidden;
            b.energyButton = energyWindow;
        });
        var lockButton = UiBuild.Panel(card, LockName, new Vector2(0.5f, 0f), new Vector2(320, 100), new Vector2(0, 80), Locked, SpriteShapes.RoundedPanel(22));
        lockButton.SceneObject.AddComponent<Button>();
        var padlock = UiBuild.Add<Image>(lockButton, "Padlock", new Vector2(0.5f, 0.5f), new Vector2(70, 70), Vector2.Zero);
        padlock.Sprite = SpriteShapes.Lock;
        padlock.RaycastTarget = false;

        var message = UiBuild.Panel(parent, entry.Name + "Message", new Vector2(0.5f, 0.5f), new Vector2(620, 110), position + new Vector2(0, -Size.Y / 2 - 80), default, SpriteShapes.RoundedPanel(20));
        message.RaycastTarget = false;
        var text = UiBuild.Text(message, LockedTextName, new Vector2(0.5f, 0.5f), new Vector2(600, 100), Vector2.Zero, "", 32, new Color(1f, 1f, 1f, 0f), bold: true);
        text.RaycastTarget = false;
        // The message's backing fades with its text.
        message.SceneObject.AddComponent<FollowTextAlpha>(f => { f.text = text; f.back = message; f.backColor = MessageBack; });

        var playObject = play.SceneObject;
        return card.SceneObject.AddComponent<LocationUnlockView>(v =>
        {
            v.nextScene = new SceneNameInfo(entry.Scene);
            v.locationDataUnlock = entry.Unlock;
            v.isDataParceZorv = entry.RemoteUnlock is not null;
            v.locationUnlock = entry.RemoteUnlock;
            v.buttonPlay = playObject;
            v.buttonLock = lockButton.SceneObject;
            v.textLock = text;
            v.localizeLockedText = "location_locked";
            v.textLockDelay = LockedTextSeconds;
        });
    }
}
