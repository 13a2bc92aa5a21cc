/*
 * Lays out the purchase dialog once, when PurchaseDialog.Open calls Build after the product, price
 * and answers have been set. Texts are read from the dialog at that moment and clicks go back to
 * its public methods, so no state is kept here. Only the Fail label changes later, through the
 * reference that Build returns.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using static NativePlugins.StandInDialogLook;

namespace NativePlugins;

/// <summary>Builds the test store's dialog: a shade over the game that takes every click, the panel, its texts and buttons.</summary>
public static class PurchaseDialogView
{
    /// <summary>Above the game's canvases, below the consent dialog.</summary>
    public const int SortOrder = 29500;

    public const string BuyButtonName = "Buy";
    public const string CancelButtonName = "Cancel";
    public const string FailButtonName = "Fail";
    public const string FailCodeButtonName = "FailCode";
    public const string LaterButtonName = "Later";

    /// <summary>Returns the Fail button's label, which follows the chosen code.</summary>
    public static UiText Build(PurchaseDialog dialog)
    {
        var panel = Shell(dialog.SceneObject, SortOrder, new Vector2(1000, 560), new Color(0.05f, 0.04f, 0.08f, 0.66f), new Color(0.97f, 0.98f, 1f)).SceneObject;

        Text(panel, "Title", "Test store", 50, new Vector2(0, 210), new Vector2(900, 70), Ink).Bold = true;
        Text(panel, "NoPayment", "Test purchase: no payment is taken.", 30, new Vector2(0, 150), new Vector2(900, 50), new Color(0.75f, 0.28f, 0.25f));
        Text(panel, "Product", dialog.ProductTitle, 40, new Vector2(0, 70), new Vector2(900, 60), Ink).Bold = true;
        Text(panel, "Price", dialog.Price, 44, new Vector2(0, 5), new Vector2(900, 60), new Color(0.2f, 0.45f, 0.25f));

        // Buy, Cancel, Fail and Later all end in PurchaseDialog.Answer, which drops its answers
        // before running the chosen one, so a second click on any of them does nothing.
        Bold(Button(panel, BuyButtonName, "Buy", new Vector2(-240, -110), new Vector2(420, 90), 30, new Color(0.30f, 0.66f, 0.36f), Color.White)).OnClick.AddListener(dialog.Buy);
        Bold(Button(panel, CancelButtonName, "Cancel", new Vector2(240, -110), new Vector2(420, 90), 30, new Color(0.52f, 0.53f, 0.60f), Color.White)).OnClick.AddListener(dialog.Cancel);
        var fail = Bold(Button(panel, FailButtonName, dialog.FailText, new Vector2(-325, -215), new Vector2(250, 70), 30, new Color(0.78f, 0.32f, 0.30f), Color.White));
        fail.OnClick.AddListener(dialog.Fail);
        // Sits in the gap between Fail and Later: with positions as centres, Fail spans -450 to
        // -200, this button -190 to -60 and Later 40 to 450.
        Bold(Button(panel, FailCodeButtonName, "Next code", new Vector2(-125, -215), new Vector2(130, 70), 30, new Color(0.62f, 0.36f, 0.34f), Color.White)).OnClick.AddListener(dialog.NextFailCode);
        Bold(Button(panel, LaterButtonName, "Later", new Vector2(245, -215), new Vector2(410, 70), 30, new Color(0.36f, 0.48f, 0.72f), Color.White)).OnClick.AddListener(dialog.Later);
        // NextFailCode writes into this label, for example "Fail (error 3)" after the first step
        // from 2.
        return fail.SceneObject.GetComponentInChildren<UiText>()!;
    }

    private static Button Bold(Button button)
    {
        button.SceneObject.GetComponentInChildren<UiText>()!.Bold = true;
        return button;
    }
}
