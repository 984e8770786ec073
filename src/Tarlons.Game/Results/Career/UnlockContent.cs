/*
 * Puts good news on one reusable panel that covers the screen behind it. Each public
 * ContentToAnimate method first fills and shows the panel through ContentEnabler, then starts the
 * entrance in PopIn. The room's entrance ends in TocallOrder, which can reuse the panel for a
 * jersey waiting in CONTROLLER. The button and the Escape key both close it.
 */
namespace Tarlons.Game;

/// <summary>Celebrates a new room, a new jersey or a promotion.</summary>
public sealed class UnlockContent : Component
{
    private const float ShownSeconds = 4;

    private Picture background = null!,
        item = null!,
        tierNumber = null!,
        rays = null!,
        UserGooglePic = null!;
    private Label title = null!,
        topLine = null!,
        GoogleUserName = null!;
    private Box user = null!;

    /// <summary>A hidden panel, to put on a canvas. It covers what is behind it.</summary>
    public static UnlockContent Create()
    {
        var panel = Backdrop().Named(nameof(UnlockContent)).StartHidden().Node.Add<UnlockContent>();
        // Called by hand while the panel is still hidden, so that the pictures and labels exist
        // before a caller can fill them.
        panel.BuildLayout();
        return panel;
    }

    public void ContentToAnimateRoom(int room)
    {
        // A room without a picture of its own gets the cup. Room 3, for instance, looks for
        // Rooms/Room3.
        ContentEnabler(Art.Find($"Rooms/Room{room}") ?? Art.Cup, "NEW ROOM UNLOCKED", $"Room {room}");
        // The entrance takes 2 seconds here and the pause 4, so a waiting jersey follows after
        // about 6.
        PopIn(itemFade: 0.1f).AppendPause(ShownSeconds).OnComplete(TocallOrder);
    }

    public void ContentToAnimateJersey(int pattern)
    {
        ContentEnabler(JerseyCollections.Tile(pattern), "NEW JERSEY UNLOCKED", JerseyCollections.Name(pattern));
        PopIn(itemFade: 0.2f);
    }

    public void ContentToAnimateSR(int skillRating)
    {
        // Has to come first, because it overwrites the title and hides the user's row and the tier
        // number. The picture and title stay empty for the badge call to fill.
        ContentEnabler(null, "YOU ARE IN", "");
        SrCalculation.instance.GetCurrentBadge(item, tierNumber, title, skillRating);
        UserGooglePic.Texture = CONTROLLER.ud_ProfilePicture ?? Art.DefaultAvatar;
        (user.Visible, GoogleUserName.Text) = (true, CONTROLLER.ud_UserName.ToUpperInvariant());
        PopIn(itemFade: 0.2f);
    }

    public void TocallOrder()
    {
        if (!CONTROLLER.OneMoreJerseyToUnlock)
            return;
        // Cleared before the jersey is shown, so that the same jersey isn't announced again after
        // the next room.
        CONTROLLER.OneMoreJerseyToUnlock = false;
        ContentToAnimateJersey(CONTROLLER.JerseyNumberToUnlock);
    }

    public void OnClickDisable()
    {
        // A room's sequence ends in TocallOrder, which could show the panel again after the user
        // has closed it.
        Tween.KillAll(Node);
        Node.SetActive(false);
    }

    private void ContentEnabler(Texture? picture, string above, string below)
    {
        (item.Texture, topLine.Text, title.Text) = (picture, above, below);
        user.Visible = tierNumber.Visible = false;
        Node.SetActive(true);
    }

    private Sequence PopIn(float itemFade)
    {
        // A celebration may replace one that is still playing, and two sequences must not drive
        // the same scales and alphas.
        Tween.KillAll(Node);
        background.Node.LocalScale = item.Node.LocalScale = title.Node.LocalScale = Vector3.Zero;
        title.Alpha = topLine.Alpha = rays.Alpha = 0;
        // The item is faintly visible from the start, since its growth to 1.2 and back to 1 comes
        // before its own fade.
        item.Alpha = 0.6f;
        return Tween
            .Sequence(Node)
            .Append(Tween.Scale(item.Node, 1.2f, 0.1f))
            .Append(Tween.Scale(background.Node, 1, 0.2f))
            .Append(Tween.Scale(item.Node, 1, 0.4f))
            .Append(Tween.Fade(title, 1, 0.3f))
            .Append(Tween.Scale(title.Node, 1, 0.4f))
            .Append(Tween.Fade(topLine, 1, 0.3f))
            .Append(Tween.Fade(item, 1, itemFade))
            .Append(Tween.Fade(rays, 0.5f, 0.2f));
    }

    private void BuildLayout()
    {
        rays = Picture(Art.Get("Effects/Rays"), 900).At(Anchor.Centre).Tint(Palette.Gold);
        Tween.Spin(rays.Node, new(0, 0, 360), 2).Looped(mode: LoopMode.Yoyo);
        background = Picture(Art.Get("Effects/Glow"), 560).At(Anchor.Centre).Tint(Palette.Sky);
        Node.Show(
            rays,
            background,
            Column(
                    user = Row(UserGooglePic = Avatar(), GoogleUserName = Heading()),
                    topLine = Heading("", 40).Shadowed(),
                    SrCalculation.Badge(320, out item, out tierNumber),
                    title = Figure("", 64).Shadowed(),
                    MainButton("CONTINUE", OnClickDisable).With(it => it.SecondShortcut = Key.Escape)
                )
                .Gap(2 * Unit)
                .Centred()
        );
    }
}
