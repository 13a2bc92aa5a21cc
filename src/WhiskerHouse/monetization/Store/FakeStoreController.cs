/*
 * Stands in for a real payment with a two-button dialog built in code. The first controller
 * created survives scene changes and claims isExist; later ones destroy themselves. ShowFakeStore
 * keeps the open dialog in the static fakeStore, and both buttons go through Answer, which closes
 * the dialog before running the chosen action.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.Store;
using WhiskerHouse;

/// <summary>
/// The test store's dialog: it shows the item asked for, says that no payment is taken, and answers with
/// Buy (the success action) or Cancel (the failure action). One controller lives for the whole run.
/// </summary>
public class FakeStoreController : Behaviour
{
    public const int SortOrder = 29000;
    public const string DialogName = "FakeStore";

    public static FakeStoreManager? fakeStore;
    public static bool isExist;

    /// <summary>
    /// True only on the controller that claimed isExist, so destroying a duplicate does not release
    /// the claim.
    /// </summary>
    private bool isTheOne;

    protected override void OnCreate()
    {
        if (isExist)
        {
            Destroy(SceneObject);
            return;
        }
        SceneObject.KeepAcrossScenes();
        isExist = true;
        isTheOne = true;
        if (SceneObject.GetComponent<InAppButtonsChecker>() == null) SceneObject.AddComponent<InAppButtonsChecker>();
    }

    protected override void OnDestroy()
    {
        if (isTheOne) isExist = false;
    }

    /// <summary>Opens the dialog for the item; a dialog already open is replaced.</summary>
    public void ShowFakeStore(ItemBase item, Action<ItemBase> success, Action<ItemBase> failure)
    {
        if (fakeStore != null) Destroy(fakeStore.SceneObject);
        var root = new SceneObject(DialogName);
        root.KeepAcrossScenes();
        fakeStore = root.AddComponent<FakeStoreManager>();
        // The button handlers capture this local, not the static field, so each click can be
        // checked against the dialog it belongs to.
        var dialog = fakeStore;
        var panel = StoreUi.Dialog(root, SortOrder, new Vector2(900, 460));
        UiBuild.Text(panel, "Title", StoreUi.Middle, new Vector2(820, 70), new Vector2(0, 160), "Test store", 48, StoreUi.Ink, bold: true);
        UiBuild.Text(panel, "NoPayment", StoreUi.Middle, new Vector2(820, 50), new Vector2(0, 105), "No payment is taken.", 28, StoreUi.Stop);
        UiBuild.Text(panel, "Item", StoreUi.Middle, new Vector2(820, 60), new Vector2(0, 30), item.Title + "   " + item.price, 36, StoreUi.Ink);
        var buy = StoreUi.Button(panel, "Buy", "Buy", StoreUi.Middle, new Vector2(300, 90), new Vector2(-170, -120), StoreUi.Go);
        var cancel = StoreUi.Button(panel, "Cancel", "Cancel", StoreUi.Middle, new Vector2(300, 90), new Vector2(170, -120), StoreUi.Neutral);
        buy.OnClick.AddListener(() => Answer(dialog, () => success(item)));
        cancel.OnClick.AddListener(() => Answer(dialog, () => failure(item)));
    }

    private static void Answer(FakeStoreManager dialog, Action answer)
    {
        // Ignores clicks from a dialog that was replaced or already answered, so one dialog gives
        // at most one answer.
        if (dialog == null || dialog != fakeStore) return;
        Destroy(dialog.SceneObject);
        // Cleared before the action runs; an action that opens another dialog would otherwise have
        // its new reference wiped.
        fakeStore = null;
        answer();
    }

    internal static void ResetForTests()
    {
        fakeStore = null;
        isExist = false;
    }
}
