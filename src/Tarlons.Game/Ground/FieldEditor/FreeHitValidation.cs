/*
 * Builds a notice once under the given canvas, then shows and hides it by switching its node on
 * and off. The OK button and the dialog itself are both handed HideMe.
 */
namespace Tarlons.Game;

/// <summary>Tells the bowling side why its field cannot be changed for a free hit.</summary>
public sealed class FreeHitValidation : Component
{
    public bool IsShown => Node.ActiveSelf;

    public static FreeHitValidation Create(Node canvas)
    {
        var notice = new Node(nameof(FreeHitValidation), canvas).Add<FreeHitValidation>();
        var ok = MainButton("OK", notice.HideMe);
        notice.Node.Show(
            Dialog(
                "Free hit",
                notice.HideMe,
                Paragraph("The field cannot be changed while the same batsman is on strike.", 22).Centred(),
                Actions(ok)
            )
        );
        // The notice starts hidden, so nothing appears until ShowMe is called.
        notice.HideMe();
        return notice;
    }

    public void ShowMe() => Node.SetActive(true);

    public void HideMe() => Node.SetActive(false);
}
