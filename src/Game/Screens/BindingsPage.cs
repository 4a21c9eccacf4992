/*
 * Lets the player rebind controls through a small wait state held in listening. Choose starts the
 * wait and turns menu navigation off, Update polls the devices until something is bound or the
 * wait is given up, and Bind changes and saves the options. Both endings pass through
 * StopListening, which only schedules the return of navigation; a later Update or OnDisable
 * carries it out. Refresh rewrites the row labels from the current bindings after each change.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.UI;
using Vimo.Game.Options;
using Vimo.Game.Texts;

namespace Vimo.Game.Screens;

/// <summary>
/// The keys and pad buttons of each action, one row per action and device, and Reset. Choosing a row waits for
/// the next key (or pad button) and binds it first; a key taken from another action is said under the rows.
/// While it waits the menu keys do nothing; a mouse click, five seconds, or Escape (except for Pause) give up.
/// </summary>
public sealed class BindingsPage : Component
{
    const float GiveUpSeconds = 5f;

    /// <summary>
    /// Key.None marks an empty slot, so it is left out and can never be captured as a binding.
    /// </summary>
    static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    static readonly InputControlType[] AllControls = Enum.GetValues<InputControlType>();

    /// <summary>Keyboard rows, then pad rows, then Reset.</summary>
    public Button?[] rows = new Button?[2 * Bindings.ActionCount + 1];
    public Text? status;
    public int activeLanguage;

    /// <summary>The row waiting for a key or button, or -1.</summary>
    public int listening = -1;
    float listenedFor;
    int listenFrame;
    // The menu keys come back a frame after the wait ends, so the key that ended it does not also act.
    int navigationBackAfter = -1;

    public static BindingsPage Build(GameObject page, Vector2 rowSize, float rowStep, OptionsPage.RowButton make, Text status)
    {
        var view = page.AddComponent<BindingsPage>();
        view.status = status;
        for (int i = 0; i < view.rows.Length; i++)
        {
            // The lambda needs its own copy: the loop variable is shared, so each button would
            // otherwise pass the final value of i.
            int row = i;
            // Centres the rows on the page. With n actions there are 2n + 1 rows, so row 0 sits at
            // -n * rowStep and the first pad row, row n, at 0.
            float y = (i - (view.rows.Length - 1) / 2f) * rowStep;
            view.rows[i] = make(page, "Binding" + i, new Vector2(0f, y), rowSize, () => view.Choose(row));
        }
        page.SetActive(false);
        return view;
    }

    public bool shown => gameObject.activeSelf;

    public Button? First => rows[0];

    /// <summary>
    /// The language is stored before Refresh, which indexes the text tables with it. A wait still
    /// open is dropped whether the page is being shown or hidden.
    /// </summary>
    public void Show(bool visible, int language)
    {
        activeLanguage = language;
        StopListening();
        gameObject.SetActive(visible);
        if (status != null) status.text = "";
        if (visible) Refresh();
    }

    static bool IsPadRow(int row) => row >= Bindings.ActionCount && row < 2 * Bindings.ActionCount;

    /// <summary>
    /// Keyboard and pad rows share the action order, so with n actions rows 2 and n + 2 both give
    /// action 2. The Reset row would wrap to action 0, so callers rule it out first.
    /// </summary>
    static BoundAction ActionOf(int row) => (BoundAction)(row % Bindings.ActionCount);

    int ResetRow => rows.Length - 1;

    public void Choose(int row)
    {
        var runtime = EngineRuntime.CurrentOrNull;
        // A second choice during a wait is ignored, so the waiting row cannot change midway.
        if (runtime == null || listening >= 0) return;
        if (row == ResetRow)
        {
            var service = OptionsService.Of(runtime);
            service.options.bindings.Reset();
            service.Save();
            if (status != null) status.text = "";
            Refresh();
            return;
        }
        listening = row;
        listenedFor = 0f;
        listenFrame = Time.frameCount;
        if (EventSystem.current is { } events) events.sendNavigationEvents = false;
        if (status != null) status.text = (IsPadRow(row) ? OptionsTexts.PressButton : OptionsTexts.PressKey)[activeLanguage];
        Refresh();
    }

    protected override void Update()
    {
        // Stands before the early return because navigation comes back when no row is waiting any
        // more. A wait ended in frame 100 is resumed in frame 101 at the earliest.
        if (navigationBackAfter >= 0 && Time.frameCount > navigationBackAfter) ResumeNavigation();
        // The press that chose the row is not the key to bind.
        if (listening < 0 || Time.frameCount == listenFrame) return;
        InputDevices devices = InputSystem.Current.Devices;
        // Unscaled time keeps the limit at real seconds even if the game's time scale is zero.
        listenedFor += Time.unscaledDeltaTime;
        BoundAction action = ActionOf(listening);
        bool giveUp = listenedFor > GiveUpSeconds || devices.WasMouseButtonPressed(MouseButton.Left);
        if (!IsPadRow(listening))
        {
            // For Pause, Escape falls through to the next line and can be bound like another key.
            if (!giveUp && devices.WasKeyPressed(Key.Escape) && action != BoundAction.Pause) giveUp = true;
            if (!giveUp && PressedKey(devices) is { } key) Bind(b => b.BindKey(action, key), InputNames.Of(key));
        }
        else
        {
            // On a pad row any keyboard key gives up, Escape included, for Pause too.
            if (!giveUp && devices.WasAnyKeyPressed()) giveUp = true;
            if (!giveUp && PressedControl(devices) is { } control) Bind(b => b.BindPad(action, control), InputNames.Of(control));
        }
        // Giving up and binding exclude each other within a frame, so this does not wipe the
        // message Bind has just set.
        if (giveUp)
        {
            StopListening();
            if (status != null) status.text = "";
            Refresh();
        }
    }

    /// <summary>
    /// If several keys go down in one frame, the first in AllKeys order wins; null means none did.
    /// </summary>
    static Key? PressedKey(InputDevices devices)
    {
        foreach (Key key in AllKeys)
            if (devices.WasKeyPressed(key)) return key;
        return null;
    }

    static InputControlType? PressedControl(InputDevices devices)
    {
        foreach (InputControlType control in AllControls)
            if (devices.WasPressedOnAnyPad(control)) return control;
        return null;
    }

    /// <summary>
    /// The callback makes the change and returns the action that lost the key or button, or null if
    /// none did. The wait ends before Refresh so that the row shows its new binding instead of the
    /// waiting mark.
    /// </summary>
    void Bind(Func<Bindings, BoundAction?> bind, string name)
    {
        var service = OptionsService.Of(EngineRuntime.Current);
        BoundAction? from = bind(service.options.bindings);
        service.Save();
        StopListening();
        if (status != null)
            status.text = from is { } other ? string.Format(OptionsTexts.TakenFrom[activeLanguage], name, OptionsTexts.Actions[(int)other][activeLanguage]) : "";
        Refresh();
    }

    void StopListening()
    {
        // Without a wait nothing is scheduled, so Show can call this freely.
        if (listening < 0) return;
        listening = -1;
        navigationBackAfter = Time.frameCount;
    }

    void ResumeNavigation()
    {
        navigationBackAfter = -1;
        if (EventSystem.current is { } events) events.sendNavigationEvents = true;
    }

    public void Refresh()
    {
        Bindings bindings = OptionsService.Current.bindings;
        for (int i = 0; i < rows.Length; i++)
        {
            Text? label = rows[i]?.GetComponentInChildren<Text>();
            if (label == null) continue;
            label.text = i == ResetRow ? OptionsTexts.ResetBindings[activeLanguage] : RowText(bindings, i);
        }
    }

    string RowText(Bindings bindings, int row)
    {
        BoundAction action = ActionOf(row);
        string name = OptionsTexts.Actions[(int)action][activeLanguage];
        if (IsPadRow(row)) name += " (" + OptionsTexts.Pad[activeLanguage] + ")";
        if (row == listening) return name + "   …";
        return name + "   " + Slot(bindings, row, 0) + "  /  " + Slot(bindings, row, 1);
    }

    /// <summary>
    /// An empty slot is null for a pad but Key.None for the keyboard; both show as a dash.
    /// </summary>
    static string Slot(Bindings bindings, int row, int slot)
    {
        BoundAction action = ActionOf(row);
        if (IsPadRow(row)) return bindings.PadOf(action, slot) is { } control ? InputNames.Of(control) : "—";
        Key key = bindings.KeyOf(action, slot);
        return key == Key.None ? "—" : InputNames.Of(key);
    }

    protected override void OnDisable()
    {
        // A disabled page gets no Update to finish the delayed return, so navigation is restored
        // at once.
        StopListening();
        ResumeNavigation();
    }
}
