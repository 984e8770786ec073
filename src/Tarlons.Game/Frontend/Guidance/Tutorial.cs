namespace Tarlons.Game;

/// <summary>A holder for lessons on the ground. The lessons themselves are given in practice.</summary>
public sealed class Tutorial : Component
{
    protected override void OnWake() => Node.LocalPosition = CONTROLLER.SHOWPOS.WithX(-CONTROLLER.xOffSet);

    public void HideMe() => Node.LocalPosition = CONTROLLER.HIDEPOS;
}

public sealed class ClassicControllerTutorial : Component;

public sealed class ProControllerTutorial : Component;
