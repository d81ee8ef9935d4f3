using Quenfold.Engine.Physics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Audio;

namespace Quenfold.Game.Minigames.Selection;

/// <summary>
/// A world object the player can tap and, when <see cref="CanDrag"/> is on, drag over the ground. Its own
/// listeners hear when it is selected, deselected or dragged; the scene's <see cref="InputSelection"/> decides when.
/// </summary>
public class InputSelectable : Component
{
    private bool canSelect = true;

    public string OnSelectSFX { get; set; } = "button_click";
    public string OnDragSFX { get; set; } = "";
    public bool IsOneShot { get; set; }
    public bool RandomPitch { get; set; } = true;
    public bool CanDrag { get; set; } = true;

    /// <summary>The object's own switch, mirrored on its collider so that ray casts skip it while off.</summary>
    public bool CanSelectSwitch => canSelect;

    public Collider? Collider { get; private set; }

    public event Action? onSelect;
    public event Action? onDeSelect;
    public event Action<InputSelectable>? onChangeSelection;
    public event Action? onDragStart;
    public event Action? onDragEnd;

    public virtual void Select()
    {
        if (!CanSelect())
            return;
        onSelect?.Invoke();
        Play(OnSelectSFX);
        if (IsOneShot)
            InputSelection.Instance?.Deselect();
    }

    public virtual void SetSelect(bool canSelect)
    {
        this.canSelect = canSelect;
        MirrorOnCollider();
        onChangeSelection?.Invoke(this);
    }

    public virtual void Deselect() => onDeSelect?.Invoke();

    public virtual bool CanSelect() => canSelect;

    public virtual void DragStart()
    {
        if (!CanDrag)
            return;
        Play(OnDragSFX);
        onDragStart?.Invoke();
    }

    /// <summary>Runs every frame of a drag after the object was moved.</summary>
    public virtual void DragUpdate() { }

    public virtual void DragEnd()
    {
        Play(OnDragSFX);
        onDragEnd?.Invoke();
    }

    protected override void OnCreate()
    {
        Collider = GetComponent<Collider>();
        MirrorOnCollider();
    }

    private void MirrorOnCollider()
    {
        if (Collider is not null)
            Collider.Enabled = canSelect;
    }

    private void Play(string id)
    {
        if (id.Length > 0)
            AudioController.Instance?.Play2DAudioClip(id, RandomPitch);
    }
}
