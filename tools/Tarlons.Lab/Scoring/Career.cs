/*
 * Reads a user's balances and match record by putting two requests straight to the simulated
 * server, for comparison with what a device shows.
 */
using Tarlons.Rules;

namespace Tarlons.Lab;

/// <summary>A user's standing as the server has it.</summary>
public sealed record Career(int Coins, int Tokens, int Rating, int Won, int Lost, int Tied, int Runs, int Wickets)
{
    public static Career Of(Simulation lab, Device device)
    {
        var (details, stats) = (Ask(lab, device, "GetUserDetails"), Ask(lab, device, "GetStats"));
        return new(
            details["Coins"].Int,
            details["Tokens"].Int,
            details["SkillRating"].Int,
            stats["Won"].Int,
            stats["Lost"].Int,
            stats["Tied"].Int,
            stats["Runs"].Int,
            stats["Wicket"].Int
        );
    }

    /// <summary>Asks under the device's own sign-in, but past its game and its line.</summary>
    private static Json Ask(Simulation lab, Device device, string action)
    {
        // Only the user id and authorization come from the device. The request goes to the
        // server's handler directly, so faults set on the device's connection do not touch it. The
        // reply is wrapped under the action's name, and a status other than 1 fails the check.
        var (user, authorization) = device.Read(() => (CONTROLLER.ud_uID, HVWebRequest.Authorization));
        var url = ServerAddress.ThisMachine.Of(ServerApi.ActionPath);
        var reply = Json.Parse(lab.Server.Handle("POST", url, $"action={action}&uid={user}", authorization).Text)[
            action
        ];
        Check.That(reply["status"].Int == 1, $"{action} is answered: {reply}");
        return reply;
    }
}
