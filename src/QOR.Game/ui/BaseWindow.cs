using System.Numerics;
using QOR.Controls;
using QOR.Engine;

namespace QOR.View;

/// <summary>
/// A window: one view cloned from the template "UI/View/&lt;class name&gt;", shown, parked or destroyed by
/// <see cref="WindowManager"/>. A created view gets <see cref="Awake"/> once; every showing gets
/// <see cref="OnEnable"/> then <see cref="OnAddListener"/>, every closing <see cref="OnDisable"/> then
/// <see cref="OnRemoveListener"/>. Only visible windows are ticked.
/// </summary>
public abstract class BaseWindow
{
    public const string PANELUIPATH = "UI/View/";

    protected Node? transform;
    protected string resName = "";
    protected bool resident;
    protected bool visible;
    protected ScenesType scenesType;
    protected Button[] buttonList = [];

    protected BaseWindow()
    {
    }

    /// <summary>Collects the view's buttons (switched-off subtrees skipped) and binds them. Overrides run this first.</summary>
    protected virtual void Awake()
    {
        buttonList = View.GetComponentsInChildren<Button>().ToArray();
        RegisterUIEvent();
    }

    /// <summary>The created view; binding code runs only while there is one.</summary>
    protected Node View => transform ?? throw new InvalidOperationException($"The window \"{resName}\" has no view.");

    /// <summary>Binds the view's buttons: every window with buttons does it with <see cref="Bind"/>.</summary>
    protected virtual void RegisterUIEvent() { }

    /// <summary>The handler of a button that a window's table leaves without one on purpose.</summary>
    protected const Action? Unbound = null;

    /// <summary>The table the view's buttons were bound by; empty for a window without buttons.</summary>
    public ButtonTable ButtonTable { get; private set; } = ButtonTable.Empty;

    /// <summary>
    /// Binds every button of the view, switched off or not, by <paramref name="table"/> (button name, handler); see
    /// <see cref="QOR.View.ButtonTable"/>.
    /// </summary>
    protected void Bind(params (string Button, Action? Handler)[] table)
    {
        ButtonTable = new ButtonTable(table);
        ButtonTable.BindTo(GetType().Name, View.GetComponentsInChildren<Button>(includeInactive: true));
    }

    protected virtual void OnAddListener() { }

    protected virtual void OnRemoveListener() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>
    /// Drops the window's own references into a view that has just been destroyed, back to how they were before
    /// <see cref="Awake"/>: the manager may keep the window object for the rest of the run, and it must not keep the
    /// dead view tree with it.
    /// </summary>
    protected virtual void ForgetView() { }

    public virtual void Update(float deltaTime) { }

    /// <summary>
    /// True when the back key (Esc) went down this frame and this window is the one on top; the press is taken, so the
    /// window under it, ticked later in the same frame, does not act on it too.
    /// </summary>
    protected bool TakesEscape() => TopWindow.Is(transform) && ActionMap.TakePress(GameAction.Back);

    public virtual void FixedUpdate() { }

    /// <summary>How long the window's updates can wait while it is shown (see <c>Component.SecondsUntilDue</c>); 0 is every frame.</summary>
    public virtual double SecondsUntilDue => 0;

    /// <summary>
    /// Creates the view if there is none and shows it; a view template that is missing or does not load is an error
    /// (<see cref="ViewTemplate.Load"/>), shown to the player on the error panel.
    /// </summary>
    public void Open(string panelName, bool isPanelTip)
    {
        resName = panelName;
        if (Create(panelName, isPanelTip)) Awake();
        var view = transform!;
        if (!view.ActiveSelf)
        {
            UIRoot.SetParent(view, true, isPanelTip);
            view.SetActive(true);
            visible = true;
            OnEnable();
            KeyHints.Apply(view);
            OnAddListener();
        }
        view.LocalPosition = Vector3.Zero;
        view.LocalScale = Vector3.One;
    }

    /// <summary>Closes a shown view: parked when resident and not destroyed, otherwise destroyed.</summary>
    public void Close(bool isDestroy)
    {
        if (transform is { ActiveSelf: true } view)
        {
            OnDisable();
            OnRemoveListener();
            if (isDestroy || !resident)
            {
                Node.Destroy(view);
                transform = null;
                buttonList = [];
                ForgetView();
            }
            else
            {
                view.SetActive(false);
                UIRoot.SetParent(view, false, false);
            }
        }
        visible = false;
    }

    public Node? GetRoot() => transform;

    public bool IsVisible() => visible;

    public bool IsREsident() => resident;

    public ScenesType GetScenesType() => scenesType;

    // The clone is made under the parked layer, which is switched off, so nothing in it wakes before it is shown.
    private bool Create(string panelName, bool isPanelTip)
    {
        if (transform != null || resName.Length == 0) return false;
        var template = ViewTemplate.Load(PANELUIPATH + panelName, panelName != nameof(PanelError));
        if (!UIRoot.isInit) UIRoot.Init();
        transform = Node.Instantiate(template, UIRoot.recyclePool);
        transform.SetActive(false);
        UIRoot.SetParent(transform, false, isPanelTip);
        return true;
    }
}
