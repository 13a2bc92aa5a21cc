using Hearth;

/// <summary>The scene's shared panels (a currency bar, a top bar): one instance each, moved to the window that needs it.</summary>
public class PanelsAgregator : Behaviour
{
    public List<SceneObject> PanelsPool = new();
}
