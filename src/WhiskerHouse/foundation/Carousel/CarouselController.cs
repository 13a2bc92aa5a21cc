/*
 * Lays the active children that implement ICarouselElement in a row along X, where position 0 is
 * the centre, and keeps them in two lists: elements in row order, which wrapping reorders, and
 * elementsIndex in child order, which stepping, toggles and events use. Initialization measures
 * the view and calls Rebuild, which places the row. Drags, toggle clicks and the Move methods stop
 * running motions, choose an element through SetCurrent and start EaseTo, which shifts the whole
 * row until that element is centred. EaseTo then starts AutoScroll if wanted, and AutoScroll ends
 * by calling MoveToNextElement, which closes the loop.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.UI;

/// <summary>
/// A swipeable, endlessly wrapping row of the rectangle's direct children. The element nearest the centre is
/// the current one; a release eases the row until it sits at the centre, and a long enough swipe that kept
/// the same element steps to its neighbour. Optional toggles show and pick the current element, and an
/// optional auto-scroll steps on after a pause. All motion runs on real time, so it works while paused.
/// </summary>
public class CarouselController : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum CarouselOrientations
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum SizeTypes
    {
        Fullscreen = 0,
        Custom = 1,
    }

    /// <summary>Reports the index (child order at the last rebuild) of the current element.</summary>
    public sealed class ChangeElementEvent
    {
        private readonly UiValueEvent<int> listeners = new();

        public void AddListener(Action<int> listener) => listeners.AddListener(listener);
        public bool RemoveListener(Action<int> listener) => listeners.RemoveListener(listener);
        public void RemoveAllListeners() => listeners.RemoveAllListeners();
        public void Invoke(int index) => listeners.Invoke(index);
    }

    /// <summary>The row is at rest once the target is this close to the centre.</summary>
    private const float CentredDistance = 0.01f;

    /// <summary>
    /// Share of the remaining distance covered per second of unscaled time. It must be above 0, or
    /// EaseTo leaves an off-centre element where it is and runs on until stopped.
    /// </summary>
    public float TweenSpeed = 1f;
    public CarouselOrientations Orientation;
    public SizeTypes ElementsSize;
    public Vector2 Size;
    /// <summary>
    /// Gap between neighbours, used only when ElementsSize is Custom, as is Size.
    /// </summary>
    public float Offset;
    public bool HasToggles;
    public ToggleGroup? TogglesContainer;
    /// <summary>Builds one toggle; its root holds a <see cref="Toggle"/>.</summary>
    public ObjectTemplate? ToggleTemplate;
    public bool IsAutoScroll;
    public float AutoScrollTime = 2f;
    public ChangeElementEvent OnChangeElement = new();
    public bool IsInitOnStart = true;
    public float DragDelta = 300f;

    protected readonly List<ICarouselElement> elements = new();
    protected readonly List<ICarouselElement> elementsIndex = new();
    protected readonly List<Toggle> toggles = new();
    protected Vector2 dragPosition;
    /// <summary>
    /// Stays where the drag began for its whole length, while dragPosition follows the pointer from
    /// event to event.
    /// </summary>
    protected Vector2 startDragMousePosition;
    protected ICarouselElement? startDragCurrentElement;
    protected Vector2 screenSize;
    protected float respawnDistance;
    protected ICarouselElement? currentElement;
    protected int currentElementId;
    /// <summary>
    /// While true, neither end of the row wraps; set when there are too few elements to fill the
    /// view.
    /// </summary>
    protected bool isLockRespawn;
    protected int minCountElements;
    protected bool isInit;
    protected bool isPaused;

    private readonly Action<ICarouselElement> switchOffHandler;
    private Routine? easing;
    private Routine? autoScroll;

    public CarouselController() => switchOffHandler = OnElementSwitchOff;

    /// <summary>The elements in their left-to-right order now.</summary>
    public IReadOnlyList<ICarouselElement> Elements => elements;

    /// <summary>The elements in child order at the last rebuild; indexes refer to this order.</summary>
    public IReadOnlyList<ICarouselElement> ElementsIndex => elementsIndex;

    public IReadOnlyList<Toggle> Toggles => toggles;
    public ICarouselElement? CurrentElement => currentElement;
    public int CurrentElementId => currentElementId;
    public bool IsInit => isInit;
    public bool IsPaused => isPaused;
    public bool IsLockRespawn => isLockRespawn;
    public int MinCountElements => minCountElements;
    public float RespawnDistance => respawnDistance;
    public bool IsEasing => easing is { IsFinished: false };
    public bool IsAutoScrolling => autoScroll is { IsFinished: false };

    protected override void OnStart() => StartRoutine(InitAtEndOfFrame());

    private IEnumerator InitAtEndOfFrame()
    {
        // IsInitOnStart is read only after this wait, so another script can still clear it during
        // the first frame.
        yield return Wait.EndOfFrame;
        if (IsInitOnStart) Initialization();
    }

    /// <summary>Measures the reference size and builds the row; only the first call does anything.</summary>
    public void Initialization()
    {
        if (isInit) return;
        Ui.EnsureLayout();
        if (ElementsSize == SizeTypes.Custom) screenSize = Rect.Size;
        else
        {
            var canvas = GetComponentInParent<Canvas>();
            screenSize = canvas is not null ? canvas.Rect.Size : Rect.Size;
        }
        // The first OnChangeElement is raised inside Rebuild, when IsInit is still false.
        Rebuild();
        isInit = true;
    }

    /// <summary>Builds the row again from the current children.</summary>
    public void Rebuild()
    {
        // screenSize comes from Initialization, so Rebuild relies on that having run. Old toggles
        // and subscriptions go first, or they would pile up.
        foreach (var t in toggles)
            if (HearthObject.Exists(t)) SceneObject.Destroy(t.SceneObject);
        toggles.Clear();
        foreach (var e in elementsIndex) e.OnSwitchOff -= switchOffHandler;
        elements.Clear();

        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf) continue;
            var element = child.GetComponent<ICarouselElement>();
            if (element is null) continue;
            var previous = elements.Count > 0 ? elements[^1] : null;
            elements.Add(element);
            element.OnSwitchOff -= switchOffHandler;
            element.OnSwitchOff += switchOffHandler;
            // The size is set before the position because the spacing below reads element.Size.
            child.GetComponent<UiRect>()?.SetSize(ElementsSize == SizeTypes.Custom ? Size : screenSize);
            // The first element sits at the centre and the others follow to its right. Five
            // elements 200 wide with Offset 20 land at 0, 220, 440, 660 and 880.
            var at = previous is null
                ? Vector2.Zero
                : previous.Position + new Vector2(element.Size.X + (ElementsSize == SizeTypes.Custom ? Offset : 0f), 0f);
            MoveTo(element, at);
            if (HasToggles) AddToggle();
        }

        elementsIndex.Clear();
        elementsIndex.AddRange(elements);
        if (HasToggles)
            for (int i = 0; i < toggles.Count; i++) toggles[i].IsOn = i == 0;

        if (elements.Count == 0) return;
        SetCurrent(elementsIndex[0]);
        UpdateRespawnDistance();

        if (ElementsSize == SizeTypes.Custom && Size.X > 0.01f)
        {
            // Rounded down: a 1000 wide view with Size.X 200 and Offset 20 gives 1000 / 210, so 4.
            // With four elements or fewer, wrapping is switched off.
            minCountElements = (int)(screenSize.X / (Size.X + 0.5f * Offset));
            if (elements.Count <= minCountElements) isLockRespawn = true;
        }

        // Moves up to half of the row to the left so that both sides are filled. The five elements
        // above have a respawn distance of 531, so 880 goes to -220 and then 660 to -440, leaving
        // the row from -440 to 440.
        for (int i = 0; i < elements.Count / 2; i++) WrapLast();

        if (IsAutoScroll)
        {
            StopMotions();
            StartAutoScroll();
        }
    }

    public void MoveToPreviousElement()
    {
        // A running ease or timer would work against the new target, so both end here; EaseTo
        // starts the timer again.
        StopMotions();
        StepPrevious();
        StartEasing(currentElement);
    }

    public void MoveToNextElement()
    {
        StopMotions();
        StepNext();
        StartEasing(currentElement);
    }

    /// <summary>Holds the auto-scroll timer.</summary>
    public void Pause() => isPaused = true;

    /// <summary>Lets the auto-scroll timer run on from where it stopped.</summary>
    public void Resume() => isPaused = false;

    public void OnBeginDrag(PointerEvent e)
    {
        StopMotions();
        dragPosition = e.Position;
        startDragMousePosition = e.Position;
        startDragCurrentElement = currentElement;
    }

    public void OnDrag(PointerEvent e)
    {
        if (elements.Count < 2) return;
        // Only the movement since the last event is applied, because the row has already followed
        // the earlier part.
        MoveAll(new Vector2(e.Position.X - dragPosition.X, 0f));
        var centre = CentreElement();
        // Compared by reference so that listeners hear of a change once, not at each drag event.
        if (centre is not null && !ReferenceEquals(centre, currentElement)) SetCurrent(centre);
        WrapFirst();
        WrapLast();
        dragPosition = e.Position;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (currentElement is not null && ReferenceEquals(currentElement, startDragCurrentElement))
        {
            var travel = e.Position - startDragMousePosition;
            float d = Orientation == CarouselOrientations.Horizontal ? travel.X : travel.Y;
            // With DragDelta 300, a travel of -350 steps to the next element, 350 to the previous
            // one, and 120 eases back to the same one.
            if (MathF.Abs(d) >= DragDelta)
            {
                if (d > 0) StepPrevious();
                else StepNext();
            }
        }
        StartEasing(currentElement);
    }

    /// <summary>A toggle was clicked: its element becomes current and the row eases to it.</summary>
    protected void OnToggleClick(int index)
    {
        // A toggle missing from the list gives -1, which as uint is huge, so one comparison
        // rejects both ends.
        if ((uint)index >= (uint)elementsIndex.Count) return;
        StopMotions();
        SetCurrent(elementsIndex[index]);
        StartEasing(currentElement);
    }

    protected void SetCurrent(ICarouselElement element)
    {
        // Choosing the current element again deactivates and activates it and raises the event
        // once more.
        if (currentElement is IDeactivatable old) old.Deactivate();
        currentElement = element;
        if (element is IActivatable a) a.Activate();
        currentElementId = elementsIndex.IndexOf(element);
        // Only clicks are wired to OnToggleClick, so setting IsOn here does not start another
        // selection.
        if (HasToggles && (uint)currentElementId < (uint)toggles.Count) toggles[currentElementId].IsOn = true;
        OnChangeElement.Invoke(currentElementId);
    }

    private void StepPrevious()
    {
        if (elementsIndex.Count == 0) return;
        int i = currentElementId - 1;
        // Steps follow child order and wrap: with five elements, 0 goes back to 4.
        if (i < 0) i = elementsIndex.Count - 1;
        SetCurrent(elementsIndex[i]);
    }

    private void StepNext()
    {
        if (elementsIndex.Count == 0) return;
        int i = currentElementId + 1;
        if (i >= elementsIndex.Count) i = 0;
        SetCurrent(elementsIndex[i]);
    }

    /// <summary>The element nearest the centre; the earliest in row order wins a tie.</summary>
    protected ICarouselElement? CentreElement()
    {
        ICarouselElement? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < elements.Count; i++)
        {
            float d = MathF.Abs(elements[i].Position.X);
            if (d < bestDistance) { bestDistance = d; best = elements[i]; }
        }
        return best;
    }

    /// <summary>An end element that drifted too far right goes to the left end.</summary>
    private void WrapLast()
    {
        if (isLockRespawn || elements.Count == 0) return;
        var last = elements[^1];
        if (MathF.Abs(last.Position.X) <= respawnDistance) return;
        var first = elements[0];
        // Measured from the current first element before the list changes; list order and X order
        // then agree again.
        MoveTo(last, first.Position - new Vector2(last.Size.X + CustomOffset, 0f));
        elements.RemoveAt(elements.Count - 1);
        elements.Insert(0, last);
    }

    /// <summary>An end element that drifted too far left goes to the right end.</summary>
    private void WrapFirst()
    {
        if (isLockRespawn || elements.Count == 0) return;
        var first = elements[0];
        if (MathF.Abs(first.Position.X) <= respawnDistance) return;
        var last = elements[^1];
        MoveTo(first, last.Position + new Vector2(first.Size.X + CustomOffset, 0f));
        elements.RemoveAt(0);
        elements.Add(first);
    }

    private float CustomOffset => ElementsSize == SizeTypes.Custom ? Offset : 0f;

    private void UpdateRespawnDistance()
    {
        if (elements.Count == 0) return;
        var first = elements[0];
        var last = elements[^1];
        // Slightly less than half of the span from one width left of the first centre to the right
        // edge of the last. Positions 0 to 880 with width 200 give (880 + 100 + 200) * 0.45 = 531.
        // It depends only on distances within the row, so shifting the whole row does not alter
        // it, but a changed element count does.
        respawnDistance = (last.Position.X + 0.5f * last.Size.X - (first.Position.X - first.Size.X)) * 0.45f;
    }

    private void MoveAll(Vector2 delta)
    {
        for (int i = 0; i < elements.Count; i++) elements[i].Translate(delta);
    }

    private static void MoveTo(ICarouselElement element, Vector2 position) => element.Translate(position - element.Position);

    private void StopMotions()
    {
        easing?.Stop();
        easing = null;
        autoScroll?.Stop();
        autoScroll = null;
    }

    private void StartEasing(ICarouselElement? target)
    {
        if (target is null) return;
        easing?.Stop();
        easing = StartRoutine(EaseTo(target));
    }

    private void StartAutoScroll()
    {
        autoScroll?.Stop();
        autoScroll = StartRoutine(AutoScroll());
    }

    private IEnumerator EaseTo(ICarouselElement target)
    {
        while (true)
        {
            var p = target.Position;
            // The step never passes the centre: a long frame or a high speed lands on it instead of swinging past.
            float step = Math.Clamp(TweenSpeed * Time.UnscaledDeltaTime, 0f, 1f);
            // The step is a fraction of what remains, so the motion slows near the centre: with
            // TweenSpeed 5 and frames of 0.02 s, 100 becomes 90, then 81.
            var next = p + (Vector2.Zero - p) * step;
            // The whole row takes the target's movement, which keeps the spacing.
            MoveAll(next - p);
            WrapFirst();
            WrapLast();
            if (MathF.Abs(target.Position.X) < CentredDistance)
            {
                easing = null;
                if (IsAutoScroll) StartAutoScroll();
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator AutoScroll()
    {
        float t = 0f;
        while (true)
        {
            if (t >= AutoScrollTime)
            {
                // Cleared first so that StopMotions in MoveToNextElement does not stop the routine
                // that is making this call.
                autoScroll = null;
                MoveToNextElement();
                yield break;
            }
            if (!isPaused) t += Time.UnscaledDeltaTime;
            yield return null;
        }
    }

    private void AddToggle()
    {
        if (ToggleTemplate is null || TogglesContainer is null)
        {
            Log.Error($"Carousel '{SceneObject.Name}' has toggles switched on but no toggle template or container.");
            return;
        }
        var obj = SceneObject.Instantiate(ToggleTemplate, TogglesContainer.Transform);
        var toggle = obj.GetComponent<Toggle>();
        if (toggle is null)
        {
            Log.Error($"The carousel's toggle template '{ToggleTemplate.Name}' holds no toggle.");
            SceneObject.Destroy(obj);
            return;
        }
        toggle.Group = TogglesContainer;
        var trigger = obj.GetComponent<EventTrigger>() ?? obj.AddComponent<EventTrigger>();
        // The index is looked up at the click: toggles of removed elements leave the list and the rest move up.
        trigger.Add(PointerEventKind.Click, _ => OnToggleClick(toggles.IndexOf(toggle)));
        toggles.Add(toggle);
    }

    private void OnElementSwitchOff(ICarouselElement element)
    {
        if (IsDestroyed) return;
        int row = elements.IndexOf(element);
        int index = elementsIndex.IndexOf(element);
        if (row < 0 || index < 0) return;
        element.OnSwitchOff -= switchOffHandler;

        ICarouselElement? nextCurrent = null;
        // With its last element gone, the carousel hides its whole object.
        if (elements.Count == 1) SceneObject.SetActive(false);
        else
        {
            var centre = CentreElement();
            // The gap closes from the outer side so that the centre element stays in place. In a
            // row from -440 to 440, removing the one at 220 moves 440 to 220.
            if (!ReferenceEquals(element, centre))
            {
                if (centre is not null && element.Position.X > centre.Position.X) ShiftAfter(row, -1f);
                else ShiftBefore(row, 1f);
            }
            else if (row == 0)
            {
                // No left neighbour exists, so the ones to the right move in and the next becomes
                // current.
                ShiftAfter(row, -1f);
                nextCurrent = elements[row + 1];
            }
            else
            {
                // The left side moves in: removing the element at 0 brings -220 to 0 and -440 to
                // -220, and the left neighbour becomes current.
                ShiftBefore(row, 1f);
                nextCurrent = elements[row - 1];
            }
        }

        // Removed only after the shifts, which count from the old row position.
        elements.RemoveAt(row);
        elementsIndex.RemoveAt(index);
        if (HasToggles && index < toggles.Count)
        {
            var toggle = toggles[index];
            toggles.RemoveAt(index);
            if (HearthObject.Exists(toggle)) SceneObject.Destroy(toggle.SceneObject);
        }
        // The new current element is announced only once the lists have closed the gap, so its index is the one it keeps.
        if (nextCurrent is not null) SetCurrent(nextCurrent);
        else currentElementId = currentElement is null ? -1 : elementsIndex.IndexOf(currentElement);
        // The shorter row may no longer fill the view, and its wrap threshold has to be measured
        // again.
        if (ElementsSize == SizeTypes.Custom && minCountElements >= elements.Count) isLockRespawn = true;
        UpdateRespawnDistance();
    }

    private void ShiftAfter(int row, float direction)
    {
        for (int i = row + 1; i < elements.Count; i++)
            elements[i].Translate(new Vector2(direction * (elements[i].Size.X + CustomOffset), 0f));
    }

    private void ShiftBefore(int row, float direction)
    {
        for (int i = 0; i < row; i++)
            elements[i].Translate(new Vector2(direction * (elements[i].Size.X + CustomOffset), 0f));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Before Initialization this does nothing, as Rebuild starts the first timer. On a later
        // enabling the count starts from 0.
        if (IsAutoScroll && isInit && elements.Count > 0) StartAutoScroll();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopMotions();
    }

    protected override void OnDestroy()
    {
        // Elements can outlive the carousel and would otherwise keep a reference to it.
        foreach (var e in elementsIndex) e.OnSwitchOff -= switchOffHandler;
    }
}
