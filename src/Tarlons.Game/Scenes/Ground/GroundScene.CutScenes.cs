/*
 * Sets up the director of the cut scenes with its camera rig, balls and studio, then the intro,
 * the trophy, the effects and the spectator. AddCutScenes leans on earlier steps:
 * "AnimationCameras" comes from AddCameras, "BatsmenStats" from AddBroadcast, and the model must
 * already hold its CONTROLLER, which AddFlow sets.
 */
namespace Tarlons.Game;

public static partial class GroundScene
{
    /// <summary>The node "CutScenes" with its director, the camera rig and the intro.</summary>
    private static void AddCutScenes(GroundController ground, GameModel model, Canvas canvas)
    {
        var cameras = Node.Require("AnimationCameras");
        var anchor = cameras.AddChild("CutSceneAnimationHolder");
        var rig = anchor.AddChild("TeamCelebration");
        var rigAnimator = Rigs.CutSceneCamera(rig);
        // The ground and the director drive the same animator: the ground through this component,
        // the director through celebrationAnim.
        ground.TakeTheCutSceneCamera(rig.Add(new cameraAnimation { anim = rigAnimator }));

        // The holder starts hidden, and both scene balls hang under it.
        var ballHolder = new Node("BallHolder").StartHidden();
        var director = new CutScenes
        {
            GameModelScript = model,
            CONTROLLER = model.CONTROLLER,
            CutSceneCamera = AddCamera(Place("CutSceneCamera"), 5, 60),
            teamCelebrationGO = rig,
            teamCelebrationGO_Parent = anchor,
            celebrationAnim = rigAnimator,
            call_BallAnim = AddSceneBall(ballHolder, "BallAnim"),
            capt_BowlerBall = AddSceneBall(ballHolder, "CaptBowlerBall"),
            BatsmenStatsGAM = Node.Require("BatsmenStats"),
            GameOverTrainingGO = Place("TrainingStudio", 100, -2000).AddChild("GameOverTraining", new(-1.04f, 0, 0)),
        };
        // The director joins its node here, before the next lines reach that node through it.
        model.CutScenesScript = new Node("CutScenes").Add(director);
        director.Node.Add(new BatController { CutScenesScript = director });
        model.CutSceneCamera = director.CutSceneCamera;
        FirstTimeLoading.Create(canvas);
        model.IntroScript = new Node("Intro").Add(new Intro { GameModelScript = model });

        // Only the recipe is registered here: AddTrophy builds the cup on the node it is given
        // when the template is used.
        Resources.Register(CutScenes.TrophyResource, new Template("MOMTrophy1", AddTrophy));
        new Node("Effects").Add(MatchEffects.Create());
        AddSpectator(ground, model, canvas);
    }

    private static Node AddSceneBall(Node holder, string name)
    {
        var ball = holder.AddChild(name);
        Rigs.SceneBall(ball);
        // The skin is a child at 0.8 of the ball's size, so the scale leaves the rigged node
        // itself alone.
        ball.AddMesh("Skin", Props.BallMesh, Props.BallMaterial()).Node.LocalScale = new(0.8f);
        return ball;
    }

    /// <summary>
    /// The profile is turned about the axis in 16 steps. Its last point falls from the rim at 0.38
    /// back to the axis at 0.3, which hollows the top of the cup.
    /// </summary>
    private static void AddTrophy(Node trophy) =>
        trophy.AddMesh(
            "Cup",
            Mesh.Build(cup =>
                cup.Lathe(
                    16,
                    new(0, 0),
                    new(0.08f, 0),
                    new(0.08f, 0.04f),
                    new(0.02f, 0.07f),
                    new(0.02f, 0.16f),
                    new(0.09f, 0.24f),
                    new(0.11f, 0.38f),
                    new(0, 0.3f)
                )
            ),
            new Material { Color = Palette.Gold, Gloss = 0.9f }
        );
}
