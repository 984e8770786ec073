namespace Tarlons.Game;

// Batting by keyboard. The run, cancel and dive keys belong to the buttons of the batting controls.
public sealed partial class GroundController
{
    public sealed partial class BattingTopic
    {
        private readonly StrokeKeys strokeKeys = new();

        private int keyStep;

        /// <summary>The direction on the screen that the held arrows give the stroke; null with none held.</summary>
        public float? KeyAim => strokeKeys.Angle;

        public void GetUserBattingKeyboardInput()
        {
            var arrows = Keys.Arrows;
            strokeKeys.Hold((int)arrows.X, (int)arrows.Y);

            // With up or down held as well, left and right only aim. The batting view looks the other way.
            StepByKey(arrows.Y != 0 ? 0 : (int)arrows.X * (BattingViewChosen ? -1 : 1));
            if (Keys.Pressed(Key.S) && ground.action == GroundAction.Delivery && !touchDeviceShotInput)
                PlayAimedStroke();
        }

        /// <summary>Only a change is passed on, so that idle keys do not undo a drag of the mouse.</summary>
        private void StepByKey(int step)
        {
            if (step == keyStep)
                return;
            keyStep = step;
            MoveLeftSide(step < 0);
            MoveRightSide(step > 0);
        }

        private void PlayAimedStroke()
        {
            var heading = KeyAim is { } aim ? aim + (BattingViewChosen ? 180 : 0) : Pitch.StraightDown;
            ground.GameModelScript.ShotSelected(Keys.Held(Key.A), Pitch.SectorOf(heading), heading);
        }

        public void ReleaseArrowKeys()
        {
            leftArrowKeyDown = rightArrowKeyDown = false;
            keyStep = 0;
        }
    }
}
