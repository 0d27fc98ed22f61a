namespace Zentorra.Engine;

/// <summary>An on/off switch: a tap flips it, and its check mark shows while it is on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    bool on;

    /// <summary>Shown while on, hidden while off.</summary>
    public Image? graphic;
    public bool interactable = true;
    /// <summary>Called with the new state whenever it changes through a tap or <see cref="isOn"/>.</summary>
    public readonly List<Action<bool>> onValueChanged = new();

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public override void Awake() => ShowMark();
    public override void OnEnable() => ShowMark();

    public void OnPointerClick(PointerEventData e)
    {
        if (interactable) isOn = !isOn;
    }

    void Set(bool value, bool notify)
    {
        if (on == value)
        {
            ShowMark();
            return;
        }
        on = value;
        ShowMark();
        if (!notify) return;
        foreach (var a in onValueChanged.ToArray())
            world.SafeCall(this, nameof(onValueChanged), () => a(value));
    }

    void ShowMark()
    {
        if (graphic != null) graphic.enabled = on;
    }
}
