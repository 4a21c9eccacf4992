using Microsoft.Xna.Framework;

namespace Vimo.Engine.UI;

/// <summary>
/// Routes menu input to the buttons, once per frame in its Update: the pointer clicks the top-most button under it
/// (press and release on the same button), the direction keys move the focus to the nearest button that way, submit
/// clicks the focused button, cancel raises <see cref="onCancel"/>. Input comes from <see cref="input"/> or, when
/// that is null, from the runtime's <see cref="IUiNavigationInput"/> service. The enabled event system is
/// <see cref="current"/> for its runtime.
/// </summary>
public sealed class EventSystem : Component
{
    static readonly Vector2 Up = new(0, -1), Down = new(0, 1), Left = new(-1, 0), Right = new(1, 0);

    public IUiNavigationInput? input;

    /// <summary>Gets the focus when a direction is pressed and nothing has it (else the top-left button does).</summary>
    public GameObject? firstSelectedGameObject;

    /// <summary>False: the menu keys are ignored (the pointer still works).</summary>
    public bool sendNavigationEvents = true;

    public readonly UiEvent onCancel = new();

    readonly List<Button> found = new();
    readonly List<Button> selectable = new();
    GameObject? selected;
    Button? pressed;

    public static EventSystem? current => EngineRuntime.CurrentOrNull?.GetService<Slot>()?.system;

    /// <summary>The focused object, or null (also once it was destroyed or hidden).</summary>
    public GameObject? currentSelectedGameObject => selected != null && selected.activeInHierarchy ? selected : null;

    public void SetSelectedGameObject(GameObject? go) => selected = go;

    protected internal override void OnEnable()
    {
        EngineRuntime runtime = EngineRuntime.Current;
        Slot? slot = runtime.GetService<Slot>();
        if (slot == null) runtime.SetService(slot = new Slot());
        slot.system = this;
    }

    protected internal override void OnDisable()
    {
        Slot? slot = EngineRuntime.Current.GetService<Slot>();
        if (slot != null && ReferenceEquals(slot.system, this)) slot.system = null;
        if (pressed != null) pressed.held = false;
        pressed = null;
    }

    protected internal override void Update()
    {
        IUiNavigationInput? source = input ?? EngineRuntime.Current.GetService<IUiNavigationInput>();
        CollectButtons();
        DropStaleSelection();
        if (source == null) return;
        HandlePointer(source);
        if (sendNavigationEvents) HandleKeys(source);
    }

    void CollectButtons()
    {
        found.Clear();
        selectable.Clear();
        FindObjectsOfType(found);
        for (int i = 0; i < found.Count; i++)
        {
            Button b = found[i];
            b.hovered = false;
            if (b.IsInteractable()) selectable.Add(b);
        }
    }

    void DropStaleSelection()
    {
        if (selected == null) return;
        if (!selected.activeInHierarchy) { selected = null; return; }
        Button? b = selected.GetComponent<Button>();
        if (b != null && !b.IsInteractable()) selected = null;
    }

    void HandlePointer(IUiNavigationInput source)
    {
        Button? hit = ButtonAt(source.pointerPosition);
        if (hit != null) hit.hovered = true;
        if (source.pointerPressed)
        {
            if (pressed != null) pressed.held = false;
            pressed = hit;
            if (hit != null)
            {
                hit.held = true;
                selected = hit.gameObject;
            }
        }
        if (source.pointerReleased && pressed != null)
        {
            Button wasPressed = pressed;
            wasPressed.held = false;
            pressed = null;
            // Released outside the button it went down on: no click.
            if (ReferenceEquals(hit, wasPressed)) wasPressed.Press();
        }
    }

    void HandleKeys(IUiNavigationInput source)
    {
        if (source.upPressed) Move(Up);
        else if (source.downPressed) Move(Down);
        else if (source.leftPressed) Move(Left);
        else if (source.rightPressed) Move(Right);

        if (source.submitPressed) currentSelectedGameObject?.GetComponent<Button>()?.Press();
        if (source.cancelPressed) onCancel.Invoke();
    }

    void Move(Vector2 direction)
    {
        Button? from = currentSelectedGameObject?.GetComponent<Button>();
        if (from == null)
        {
            if (currentSelectedGameObject != null) return; // focus on something that is not a button stays there
            selected = FirstButton()?.gameObject;
            return;
        }
        Button? next = UiNavigation.Next(from, direction, selectable);
        if (next != null) selected = next.gameObject;
    }

    Button? FirstButton()
    {
        Button? first = firstSelectedGameObject != null ? firstSelectedGameObject.GetComponent<Button>() : null;
        return first != null && first.IsInteractable() ? first : UiNavigation.First(selectable);
    }

    Button? ButtonAt(Vector2 point)
    {
        Button? top = null;
        for (int i = 0; i < selectable.Count; i++)
        {
            Button b = selectable[i];
            if (!b.canvasRect.Contains(point) || !CanvasGroup.ReceivesPointer(b.transform)) continue;
            if (top == null || UiDrawOrder.IsAbove(b, top)) top = b;
        }
        return top;
    }

    /// <summary>Holds the runtime's current event system (a service slot, so it never leaks between runtimes).</summary>
    sealed class Slot
    {
        public EventSystem? system;
    }
}
