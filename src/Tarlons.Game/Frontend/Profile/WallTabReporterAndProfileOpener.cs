/*
 * Runs the report dialog, the short notices and the staff card of the wall. A report goes from the
 * flag button to ifReportClicked, then through the choice of a reason to a yes-or-no question. YES
 * closes the dialog before the post's pill and the thank-you notice appear; NO only closes it.
 */
namespace Tarlons.Game;

/// <summary>The wall's posts, each with its poster's card and a way to report it. Nothing here reaches the server.</summary>
public sealed partial class WallTabReporterAndProfileOpener : Component
{
    /// <summary>
    /// Set by the flag button just before the dialog opens and read when YES is pressed.
    /// </summary>
    private int reportedPost;

    /// <summary>Shows a post's "reported" notice for a while.</summary>
    public void reportClicked(int post) => Flash(reporters[post], growSeconds: 0.3f, staySeconds: 3);

    public void openClicked() => wallDummy.Unfold(0.3f, sliverWidth: 1);

    public void closeButton() =>
        Tween
            .Sequence(wallDummy.Node)
            .Append(Tween.Scale(wallDummy.Node, new Vector3(0, 0.2f, 0), 0.3f))
            .Append(Tween.Scale(wallDummy.Node, 0, 0.3f));

    public void ifReportClicked()
    {
        reportBox.Visible = true;
        reportBox.Card.Unfold(0.3f);
    }

    public void reportReason() => ShowConfirmation(true);

    public void ifyesButtonClicked()
    {
        reportClose();
        reportClicked(reportedPost);
        Flash(thankYouBox, growSeconds: 0.2f, staySeconds: 2);
    }

    public void reportClose()
    {
        dp.Close();
        // Set silently, because the dropdown's handler would turn the dialog to its yes-or-no
        // question.
        dp.SetWithoutNotice(0);
        reportBox.Visible = false;
        reportBox.Card.Folded();
        ShowConfirmation(false);
    }

    /// <summary>
    /// Switches between the two stages of the dialog: false offers the reasons with YES and NO
    /// disabled, true replaces them with the question and enables both.
    /// </summary>
    private void ShowConfirmation(bool isAsked)
    {
        reportText.Visible = dp.Visible = !isAsked;
        yesOrNoText.Visible = yesButton.Interactable = noButton.Interactable = isAsked;
    }

    private static void Flash(Box notice, float growSeconds, float staySeconds)
    {
        // Without this, the shrinking step of an earlier flash could hide a notice that has just
        // been shown again.
        Tween.KillAll(notice.Node);
        Tween
            .Sequence(notice.Node)
            .Append(Tween.Scale(notice.Node, 1, growSeconds))
            .AppendPause(staySeconds)
            .Append(Tween.Scale(notice.Node, 0, 0.3f));
    }
}
