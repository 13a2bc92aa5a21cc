using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// A plain binding or a composite with its controls found on the live devices, evaluated once per frame:
/// its value, how far it is pushed and which control pushes it most.
/// </summary>
internal sealed class ResolvedBinding
{
    private readonly InputCompositeKind kind;
    private readonly InputControl[] controls;
    private readonly InputControl[][] parts;
    private readonly int mode;
    private readonly InputProcessor[] processors;
    private readonly bool vector;

    public ResolvedBinding(InputControl[] controls, InputProcessor[] processors, bool vector)
    {
        kind = InputCompositeKind.None;
        this.controls = controls;
        parts = [];
        this.processors = processors;
        this.vector = vector;
    }

    public ResolvedBinding(InputCompositeKind kind, int mode, InputControl[][] parts, InputProcessor[] processors)
    {
        this.kind = kind;
        this.mode = mode;
        controls = [];
        this.parts = parts;
        this.processors = processors;
        vector = kind == InputCompositeKind.Vector2D;
    }

    public Vector2 Value { get; private set; }
    public float Actuation { get; private set; }
    public InputControl? Control { get; private set; }
    /// <summary>The value at the previous evaluation, for pass-through change detection.</summary>
    public Vector2 PreviousValue { get; private set; }

    public bool Changed => Value != PreviousValue;

    public void Forget()
    {
        Value = PreviousValue = Vector2.Zero;
        Actuation = 0f;
        Control = null;
    }

    public void Evaluate()
    {
        PreviousValue = Value;
        switch (kind)
        {
            case InputCompositeKind.None: EvaluatePlain(); break;
            case InputCompositeKind.Vector2D: EvaluateVector(); break;
            default: EvaluateAxis(); break;
        }
        if (processors.Length == 0) return;
        var v = Value;
        foreach (var p in processors) v = p.Apply(v, vector);
        Value = v;
        Actuation = vector ? v.Length() : MathF.Abs(v.X);
    }

    private void EvaluatePlain()
    {
        InputControl? best = null, changed = null;
        float bestActuation = 0f, biggestChange = 0f;
        foreach (var c in controls)
        {
            float a = ActionActuation(c);
            if (a > bestActuation) { best = c; bestActuation = a; }
            Track(c, a, ref changed, ref biggestChange);
        }
        Actuation = bestActuation;
        Value = best?.ReadVector2() ?? Vector2.Zero;
        PickControl(best, changed);
    }

    private static float ActionActuation(InputControl c) => c.Device.HiddenFromActions ? 0f : c.Actuation;

    // The control that caused a change is the one that moved most; without a change the previous one stays,
    // so a release is reported with the control that was let go.
    private static void Track(InputControl c, float actuation, ref InputControl? changed, ref float biggestChange)
    {
        float change = MathF.Abs(actuation - c.PreviousActuation);
        if (change > biggestChange) { changed = c; biggestChange = change; }
    }

    private void PickControl(InputControl? mostActuated, InputControl? changed)
    {
        if (changed is not null) Control = changed;
        else if (Control is null || Actuation > 0f && Control.Actuation <= 0f) Control = mostActuated;
    }

    // Each part reads as the most pushed of its controls, so two keys on one part overlap without adding up.
    private float Part(int index, ref InputControl? best, ref float bestActuation, ref InputControl? changed, ref float biggestChange)
    {
        float value = 0f;
        foreach (var c in parts[index])
        {
            float a = MathF.Min(1f, ActionActuation(c));
            if (mode == InputComposites.Digital) a = a >= InputControl.PressPoint ? 1f : 0f;
            if (a > value) value = a;
            if (a > bestActuation) { best = c; bestActuation = a; }
            Track(c, a, ref changed, ref biggestChange);
        }
        return value;
    }

    private void EvaluateVector()
    {
        InputControl? best = null, changed = null;
        float most = 0f, change = 0f;
        float up = Part(0, ref best, ref most, ref changed, ref change), down = Part(1, ref best, ref most, ref changed, ref change);
        float left = Part(2, ref best, ref most, ref changed, ref change), right = Part(3, ref best, ref most, ref changed, ref change);
        var v = new Vector2(right - left, up - down);
        float length = v.Length();
        // Diagonals are as long as straight pushes, unless the composite says otherwise.
        if (length > 1f && mode == InputComposites.DigitalNormalized) v /= length;
        Value = v;
        Actuation = v.Length();
        PickControl(best, changed);
    }

    private void EvaluateAxis()
    {
        InputControl? best = null, changed = null;
        float most = 0f, change = 0f;
        float negative = Part(0, ref best, ref most, ref changed, ref change), positive = Part(1, ref best, ref most, ref changed, ref change);
        float x = positive - negative;
        Value = new Vector2(x, 0f);
        Actuation = MathF.Abs(x);
        PickControl(best, changed);
    }
}
