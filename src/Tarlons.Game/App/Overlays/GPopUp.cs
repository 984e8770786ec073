namespace Tarlons.Game;

/// <summary>The ground's own yes-or-no question. Neither button hides it: their actions do.</summary>
public sealed partial class GPopUp : Component
{
    public void Showme(string header, string body, Action okAction, Action closeAction)
    {
        (Header.Text, this.body.Text) = (header, body);
        (ok.Clicked, close.Clicked) = (okAction, closeAction);
        Node.SetActive(true);
    }

    public void Hideme()
    {
        Node.SetActive(false);
        AndroidBack.ClearBackBtnEvents();
        AndroidBack.specialGroundBack = false;
    }
}
