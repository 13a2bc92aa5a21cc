/*
 * Keeps parameters in an ordered list, with two lookups from name and id to list position, beside
 * an ordered list of layers. AddParameter fills all three collections together and nothing removes
 * entries, so stored positions stay valid. Layers pass this controller to their states and
 * transitions, which look parameters up by name, so add a parameter before a condition or speed
 * uses it.
 */
namespace Hearth;

/// <summary>
/// The authored state machine an <see cref="Animator"/> runs: parameters and layers of states with
/// transitions. Built in code, shared by every animator that uses it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorLayer> layers = new();
    private readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> byId = new();

    public AnimatorController(string name = "Animator")
    {
        Name = name;
        // BaseLayer and AddState index layer 0, so it must exist from construction.
        AddLayer("Base Layer");
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>Layer 0.</summary>
    public AnimatorLayer BaseLayer => layers[0];

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (byName.ContainsKey(name)) throw new ArgumentException($"Parameter '{name}' is already defined.", nameof(name));
        var p = new AnimatorParameter(name, type, type == AnimatorParameterType.Trigger ? 0f : defaultValue);
        // Distinct names can share an id. Checking before the first write leaves the controller
        // unchanged on a throw.
        if (byId.ContainsKey(p.Id)) throw new ArgumentException($"Parameter '{name}' has the same id as another parameter; rename it.", nameof(name));
        // Count before the append is the new parameter's position: 0 for the first.
        byName[name] = parameters.Count;
        byId[p.Id] = parameters.Count;
        parameters.Add(p);
        return this;
    }

    public AnimatorLayer AddLayer(string name, float weight = 1f)
    {
        // Clamping turns a weight of 1.5 into 1.
        var layer = new AnimatorLayer(this, layers.Count, name, Math.Clamp(weight, 0f, 1f));
        layers.Add(layer);
        return layer;
    }

    /// <summary>A state of the base layer.</summary>
    public AnimatorState AddState(string name, float length = 1f) => BaseLayer.AddState(name, length);

    public AnimatorParameter? FindParameter(string name) => byName.TryGetValue(name, out int i) ? parameters[i] : null;

    internal int IndexOf(string name) => byName.TryGetValue(name, out int i) ? i : -1;

    internal int IndexOf(int id) => byId.TryGetValue(id, out int i) ? i : -1;
}
