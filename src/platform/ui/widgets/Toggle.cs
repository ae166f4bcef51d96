namespace Kerbside.Platform;

/// <summary>A switch. Set from code it tells its handlers at once, only of a change, even when it is not interactable.</summary>
public class Toggle(bool isOn = false) : Widget, IPointerClickHandler
{
    public Action<bool>? ValueChanged { get; set; }

    /// <summary>Like <see cref="ValueChanged"/>, for handlers that tell their toggles apart by node.</summary>
    public Action<Node>? Changed { get; set; }

    /// <summary>The nearest group above the toggle, unless one is set.</summary>
    public ToggleGroup? Group { get => field.Alive() ?? (field = Node.Parent?.GetInParents<ToggleGroup>()); set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            if (value)
                Group?.SwitchOffAllBut(this);
            ValueChanged?.Invoke(isOn);
            Changed?.Invoke(Node);
        }
    }

    /// <summary>Shows a state without telling the handlers or the group.</summary>
    public void SetSilently(bool on) => isOn = on;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && (!isOn || Group is null))
            IsOn = !isOn;
    }

    // Settling the group now lets a clone that is moved elsewhere keep it.
    protected override void OnWake() => _ = Group;
}

/// <summary>Keeps at most one of the toggles below it on. Only code may switch them all off.</summary>
public sealed class ToggleGroup : Component
{
    public IEnumerable<Toggle> Toggles => Node.GetAllInChildren<Toggle>(includeInactive: true).Where(toggle => toggle.Group == this);

    public void SwitchAllOff() => SwitchOffAllBut(null);

    internal void SwitchOffAllBut(Toggle? kept)
    {
        foreach (var toggle in Toggles.Where(toggle => toggle != kept))
            toggle.IsOn = false;
    }
}
