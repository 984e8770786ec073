namespace Tarlons.Lab;

/// <summary>Steps of the training tab and its skill trees.</summary>
public static class TrainingSteps
{
    /// <summary>
    /// From the training slots to a tree of the first free player on the bench; gives his id. By keys, ADD PLAYER of the
    /// first slot is pressed by its number, 1, and the bench must come up.
    /// </summary>
    public static int OpenBenchTree(this Device device, string skill, bool byKeys = false)
    {
        if (byKeys)
        {
            device.Locate("ADD PLAYER");
            device.Press(Key.Digit1);
            device.Expect("Only the bench is listed", seconds: 2);
        }
        else
            device.Click("ADD PLAYER");
        device.Click(skill);
        return device.Read(() => TrainingManager.selectedPlayer.Pid);
    }

    /// <summary>From a tree that was reached by an open slot, back to the slots.</summary>
    public static void BackToSlots(this Device device)
    {
        device.Press(Key.Escape);
        device.Expect("Only the bench is listed");
        device.Click("Back");
        device.Locate("HOW IT WORKS");
    }

    public static void Acknowledge(this Device device, string message, string button = "OK")
    {
        device.Expect(message, seconds: 35);
        device.Click(button);
    }

    public static void CheckPurse(this Device device, int coins, int tokens) =>
        Check.Equal((coins, tokens), device.Read(() => (CONTROLLER.Coins, CONTROLLER.Tokens)));

    public static int Sent(this Device device, string action) => device.Http.Actions.Count(sent => sent == action);
}
