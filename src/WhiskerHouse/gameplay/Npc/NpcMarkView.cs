using Hearth;

/// <summary>
/// The mark above a quest-giver's head: "!" while it has a mission to give, "?" while its mission runs or waits
/// to be handed in; gold (with the sparkle) when the player should come, gray when not now.
/// </summary>
public class NpcMarkView : NpcReaction
{
    public Material? goldMark;
    public Material? grayMark;
    public SceneObject? questionMark;
    public ModelRenderer? questionMesh;
    public SceneObject? exclamationMark;
    public ModelRenderer? exclamationMesh;
    public SceneObject? particleEffect;

    protected override void OnCreate()
    {
        base.OnCreate();
        questionMesh = questionMark?.GetComponent<ModelRenderer>();
        exclamationMesh = exclamationMark?.GetComponent<ModelRenderer>();
        questionMark?.SetActive(false);
        exclamationMark?.SetActive(true);
    }

    public override void GiveNewQuestHandler(string catID, int missionNumber)
    {
        Show(question: false, exclamation: true);
        SetLook(questionMesh, grayMark);
        Sparkle(false);
    }

    public override void TakeDoneQuestHandler(string catID, int missionNumber)
    {
        Show(question: false, exclamation: false);
        Sparkle(false);
    }

    public override void WaitTakeDoneQuestHandler()
    {
        Show(question: true, exclamation: false);
        SetLook(questionMesh, goldMark);
        Sparkle(true);
    }

    public override void WaitForGiveQuestHandler()
    {
        Show(question: false, exclamation: true);
        SetLook(exclamationMesh, goldMark);
        Sparkle(true);
    }

    public override void WaitDoneQuestHandler()
    {
        Show(question: true, exclamation: false);
        SetLook(questionMesh, grayMark);
        Sparkle(false);
    }

    public override void CantGiveQuestHandler()
    {
        SetLook(exclamationMesh, grayMark);
        SetLook(questionMesh, grayMark);
        Sparkle(false);
    }

    public override void NoQuestHandler()
    {
        Show(question: false, exclamation: false);
        Sparkle(false);
    }

    private void Show(bool question, bool exclamation)
    {
        questionMark?.SetActive(question);
        exclamationMark?.SetActive(exclamation);
    }

    private void Sparkle(bool on) => particleEffect?.SetActive(on);

    // Only the first slot changes: the list is read, its first entry replaced and the list written back.
    private static void SetLook(ModelRenderer? mesh, Material? look)
    {
        if (mesh is null || look is null) return;
        var materials = mesh.Materials;
        if (materials.Length == 0) return;
        materials[0] = look;
        mesh.Materials = materials;
    }
}
