namespace Tarlons.Game;

/// <summary>One ball of the over on the score strip. Its node's name is the ball's index.</summary>
public sealed class UpdateCurrentBall : Component
{
    public const float Diameter = 42;

    public Label validBallText = null!,
        extraBallText = null!;
    public Picture WhiteCircle = null!;

    public static Node Create(string name)
    {
        var chip = new UpdateCurrentBall();
        chip.WhiteCircle = Dot(Color.White, Diameter)
            .Named(name)
            .Flowing(Flow.Column)
            .Gap(-6)
            .Centred()
            .Holding(
                chip.extraBallText = Label(size: 12).Bold().Tint(Palette.Button).Hidden(),
                chip.validBallText = Label(size: 22).Font(Face.Display).Tint(Palette.Navy)
            );
        return chip.WhiteCircle.Node.Add(chip).Node;
    }

    // The scorer may write the ball's code after it has asked for the chip.
    protected override void OnStart() =>
        Show(CONTROLLER.BattingTeam.ballByBallUpdate.ElementAtOrDefault(int.Parse(Node.Name)) ?? "");

    private void Show(string code)
    {
        var isExtra = code is ['N', 'b', ..] or ['W', 'd', ..];
        validBallText.Text = isExtra ? code[2..] : code;
        extraBallText.Text = isExtra ? code[..2] : "";
        extraBallText.SetActive(isExtra);
        if (code.Length > 2)
            validBallText.FontSize = 17;

        if (code is "4" or "6")
            WhiteCircle.Color = Color.Yellow;
        else if (code == "W")
            (WhiteCircle.Color, validBallText.Color) = (Color.Red, Color.White);
    }
}
