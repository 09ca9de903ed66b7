namespace QOR.Engine;

public enum Transition
{
    None,

    /// <summary>The target graphic is tinted by the colour of the button's state.</summary>
    ColorTint,

    /// <summary>The target image shows the sprite of the button's state (its own sprite when that one is empty).</summary>
    SpriteSwap,
}

/// <summary>
/// Calls its <see cref="onClick"/> handlers when the pointer goes down and up over it (see <see cref="UiSystem"/> for
/// which node a pointer is over). Shows its state (normal, highlighted under the pointer, pressed, disabled when not
/// <see cref="interactable"/>) on <see cref="targetGraphic"/>, by default the graphic on its own node.
/// Clones start with no click handlers.
/// </summary>
public sealed class Button : Component
{
    private bool _interactable = true;
    internal bool hovered;
    internal bool pressed;

    public Button() => onClick = new ButtonClickedEvent(this);

    public ButtonClickedEvent onClick { get; private set; }

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyLook();
        }
    }

    public Transition transition = Transition.ColorTint;

    public Graphic? targetGraphic;

    public Color normalColor = Color.White;

    public Color highlightedColor = new(0.96f, 0.96f, 0.96f);

    public Color pressedColor = new(0.78f, 0.78f, 0.78f);

    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Sprite? hoverSprite;

    public Sprite? pressedSprite;

    public Sprite? disabledSprite;

    /// <summary>Calls the click handlers when the button is shown and interactable, as a click on it does.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && interactable) onClick.Invoke();
    }

    internal void SetPointer(bool isHovered, bool isPressed)
    {
        if (hovered == isHovered && pressed == isPressed) return;
        hovered = isHovered;
        pressed = isPressed;
        ApplyLook();
    }

    protected internal override void OnEnable() => ApplyLook();

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        ApplyLook();
    }

    protected internal override void OnCloned()
    {
        onClick = new ButtonClickedEvent(this);
        hovered = pressed = false;
    }

    private void ApplyLook()
    {
        if (node == null) return;
        var target = targetGraphic ?? node.GetComponent<Graphic>();
        if (target == null) return;
        var state = !_interactable ? Look.Disabled : pressed && hovered ? Look.Pressed : hovered ? Look.Highlighted : Look.Normal;
        target.stateTint = transition == Transition.ColorTint ? ColorOf(state) : Color.White;
        if (target is Image image) image.overrideSprite = transition == Transition.SpriteSwap ? SpriteOf(state) : null;
    }

    private Color ColorOf(Look state) => state switch
    {
        Look.Highlighted => highlightedColor,
        Look.Pressed => pressedColor,
        Look.Disabled => disabledColor,
        _ => normalColor,
    };

    private Sprite? SpriteOf(Look state) => state switch
    {
        Look.Highlighted => hoverSprite,
        Look.Pressed => pressedSprite,
        Look.Disabled => disabledSprite,
        _ => null,
    };

    private enum Look
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
    }
}
