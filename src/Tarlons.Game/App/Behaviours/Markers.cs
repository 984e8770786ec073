namespace Tarlons.Game;

// Components that only mark a node, and have no behaviour.

public sealed class CustomToggle : Component;

public sealed class Rotate : Component;

public sealed class SliderValuePrinter : Component;

public sealed class SplashResizer : Component;

public sealed class ultraEdgeScrollViewScript : Component;

public sealed class FPS : Component;

public sealed class destroyGO : Component
{
    public float destroyTime = 5;
}

public sealed class ResetScrollView : Component
{
    public Node? RefObject;
}
