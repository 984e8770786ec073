/*
 * Builds the hidden dialog once and publishes its parts in fields, which Show fills for each new
 * question.
 */
namespace Tarlons.Game;

public sealed partial class PopUpManager
{
    public Box PopUp = null!;
    public Box header = null!;
    public Label headerTxt = null!;
    public Label messageTxt = null!;
    public Button[] buttons = [];

    private void BuildLayout()
    {
        var first = MainButton("", null).Named("PopUpFirst");
        var second = Button("", null).MinWidth(180).Named("PopUpSecond");
        messageTxt = Paragraph("", 22).MinHeight(9 * Unit);
        var dialog = Dialog("", null, messageTxt, Actions(second, first)).Named("PopUp").Hidden();

        // Kept clear of the cross when there is no header between them.
        messageTxt.Margin(3 * Unit, 0);
        (PopUp, headerTxt, header) = (dialog, dialog.Title, dialog.Title.ParentBox!);
        // The order matters: ShowButtons shows the first so many, and Show pairs captions and
        // actions by position. The dialog's cross comes third, so it appears only with three
        // actions.
        buttons = [first, second, dialog.Close];
        Node.Add(new Canvas { Order = CanvasOrder.PopUps }).Holding(dialog);
    }
}
