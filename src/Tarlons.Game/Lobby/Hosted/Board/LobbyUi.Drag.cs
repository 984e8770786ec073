namespace Tarlons.Game;

public enum UIDragState
{
    /// <summary>Pressed, and not yet lifted.</summary>
    idle,
    dragEnabled,

    /// <summary>Pressed while locked.</summary>
    dragDisabled,
    dragCompleted,
}

// A card lifts when it is dragged or held, follows the pointer, and is dropped on what it touched last. A card that is
// pressed and let go before it lifts, as Space presses it under the keyboard's ring, is moved in one step instead.
public abstract partial class LobbyUi
{
    private const float _dragEnableTime = 0.15f;
    private const float OndragLerpTime = 0.5f;

    public UIDragState dragState = UIDragState.dragCompleted;

    /// <summary>The cards, empty seats and free places under the lifted card, in the order in which it met them.</summary>
    private readonly List<Component> targets = [];

    private Overlap bCollider = null!;
    private float _dragStartTime;

    /// <summary>Where the pointer holds the lifted details, from their centre, so that they do not jump under it.</summary>
    private Vector2 grip;

    protected abstract float LiftedScale { get; }

    /// <summary>Makes the card something to drop on, over this share of its size.</summary>
    public void BecomeTarget(float share) => (bCollider.Size, bCollider.Enabled) = (DetailsParent.Size * share, true);

    public void OnEndDragActionOwn() => bCollider.Enabled = false;

    protected void MakeDraggable(Picture details)
    {
        DetailsParent = details.Having(out bCollider);
        bCollider.Enabled = false;
        (bCollider.Entered, bCollider.Exited) = (Meet, Part);
        details.PointerDown = _ => Press();
        details.DragBegan = _ => Lift();
        details.PointerUp = _ => Release();
        HighLightMe(false);
    }

    protected override void OnStep()
    {
        if (dragState == UIDragState.idle && Clock.Time - _dragStartTime >= _dragEnableTime)
            Lift();
        if (dragState == UIDragState.dragEnabled)
            DetailsParent.ScreenPosition = RestrictObjToClampPos(
                Maths.Lerp(DetailsParent.ScreenPosition, Pointer.Position - grip, OndragLerpTime)
            );
    }

    protected override void OnDisable()
    {
        if (dragState == UIDragState.dragEnabled)
            PutDown();
    }

    /// <summary>Whether the free place of this list is another place than the card's own.</summary>
    protected abstract bool CanMoveTo(AddLobbyUiTYpe list);

    private void Press()
    {
        (dragState, _dragStartTime) = (_interactaable ? UIDragState.idle : UIDragState.dragDisabled, Clock.Time);
        grip = Pointer.Position - DetailsParent.ScreenPosition;
    }

    private void Lift()
    {
        if (dragState != UIDragState.idle)
            return;
        dragState = UIDragState.dragEnabled;
        grip *= LiftedScale;
        DetailsParent.Node.LocalScale = new Vector3(LiftedScale);
        DetailsParent.Raised().Border(Color.White).OnTop = true;
        board.ondragStartAction(this);
        (bCollider.Size, bCollider.Enabled) = (board.GetBColliderWidth, true);
        board.lockAction(true, this);
    }

    private Vector2 RestrictObjToClampPos(Vector2 point)
    {
        var (topLeft, bottomRight) = (board.clamp1.ScreenPosition, board.clamp2.ScreenPosition);
        return Vector2.Clamp(point, new(topLeft.X, bottomRight.Y), new(bottomRight.X, topLeft.Y));
    }

    private void Release()
    {
        var target = targets.LastOrDefault();
        var tapped = dragState == UIDragState.idle;
        if (dragState == UIDragState.dragEnabled)
            PutDown();
        dragState = UIDragState.dragCompleted;
        if (tapped)
            board.pressed(this);
        else
            DropOn(target);
    }

    private void PutDown()
    {
        dragState = UIDragState.dragCompleted;
        Retarget(targets.Clear);
        (DetailsParent.AnchoredPosition, DetailsParent.Node.LocalScale) = (Vector2.Zero, Vector3.One);
        DetailsParent.Raised(0).OnTop = false;
        HighLightMe(false);
        OnEndDragActionOwn();
        board.onDragEndAction();
        board.lockAction(false, this);
    }

    private void DropOn(Component? target)
    {
        switch (target)
        {
            case AddLobbyUI { addLobbyUiTYpe: AddLobbyUiTYpe.playerUI } emptySeat:
                board.moveToSeat(this, emptySeat.Node.Parent!.Get<PlayerUI>());
                break;
            case AddLobbyUI { addLobbyUiTYpe: AddLobbyUiTYpe.specUI }:
                board.moveToSpectators(this);
                break;
            case AddLobbyUI:
                board.moveToIdle(this);
                break;
            // Its member may have left in this very frame.
            case LobbyUi { index: >= 0 } other:
                SwapMeWith(other);
                break;
        }
    }

    private void SwapMeWith(LobbyUi other)
    {
        var mine = Member;
        UpdateMe(other.Member);
        other.UpdateMe(mine);
    }

    private void Meet(Overlap other)
    {
        if (dragState == UIDragState.dragEnabled && TargetOf(other) is { } target)
            Retarget(() => targets.Add(target));
    }

    private void Part(Overlap other)
    {
        if (TargetOf(other) is { } target)
            Retarget(() => targets.Remove(target));
    }

    private Component? TargetOf(Overlap box)
    {
        if (box.Node.TryGet<AddLobbyUI>() is { } place)
            return CanMoveTo(place.addLobbyUiTYpe) ? place : null;
        return box.Node.Parent?.TryGet<LobbyUi>();
    }

    /// <summary>Only the target that a drop would use is lit.</summary>
    private void Retarget(Action change)
    {
        LightTarget(false);
        change();
        LightTarget(true);
    }

    private void LightTarget(bool on)
    {
        var target = targets.LastOrDefault();
        (target as LobbyUi)?.HighLightMe(on);
        (target as AddLobbyUI)?.HighlightME(on);
    }
}
