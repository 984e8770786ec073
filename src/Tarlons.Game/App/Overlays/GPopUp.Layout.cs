/*
 * Builds the question's dialog on its own hidden canvas and keeps its parts in fields. The buttons
 * are made without actions and the texts empty, because Showme fills all of them before it
 * activates the node.
 */
namespace Tarlons.Game;

public sealed partial class GPopUp
{
    public Label Header = null!;
    public Label body = null!;
    public Button ok = null!;
    public Button close = null!;

    /// <summary>A hidden question on a canvas of its own.</summary>
    public static GPopUp Create()
    {
        var canvas = Canvas.Create(nameof(GPopUp), CanvasOrder.PopUps).StartHidden().Having(out GPopUp popUp);
        popUp.body = Paragraph("", 22).Centred().MinHeight(9 * Unit);
        popUp.ok = MainButton("YES", null).AsYes();
        popUp.close = Button("NO", null).MinWidth(180).AsNo();
        popUp.Header = canvas.Append(Dialog("", null, popUp.body, Actions(popUp.close, popUp.ok))).Title;
        return popUp;
    }
}
