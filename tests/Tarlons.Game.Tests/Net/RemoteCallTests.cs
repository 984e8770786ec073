/*
 * Checks how RemoteCalls turns a method call into a name with arguments and back. Describe takes
 * the call apart, Bind matches it against the methods marked Remote and gives null if it does not
 * fit, and RunOn then calls the method on a target. The class registers itself, with Sit marked
 * and Local not, and seated shows what ran.
 */
using Tarlons.Realtime;

namespace Tarlons.Game.Tests;

public sealed class RemoteCallTests
{
    private readonly RemoteCalls calls = new(typeof(RemoteCallTests));
    private (string, TarlonsUserType)? seated;

    /// <summary>
    /// Rows in turn: an unmarked method, a missing argument, a byte for the seat, a number for the
    /// name, and 263, which would pass as 7, the number of P1, if it were cut to one byte.
    /// </summary>
    public static TheoryData<string, object[]> UnfitCalls =>
        new()
        {
            { nameof(Local), [] },
            { nameof(Sit), ["Asha"] },
            { nameof(Sit), ["Asha", (byte)7] },
            { nameof(Sit), [7, 7] },
            { nameof(Sit), ["Asha", 263] },
        };

    [Fact]
    public void A_described_call_runs_with_its_arguments()
    {
        // A null text arrives as an empty one.
        string unset = null!;
        var (name, arguments) = calls.Describe(() => Sit(unset, TarlonsUserType.P1));
        calls.Bind(new(name, arguments, Sender: 2))!.RunOn(this);
        Assert.Equal(("", TarlonsUserType.P1), seated);
        Assert.Throws<ArgumentException>(() => calls.Describe(() => Local()));
    }

    [Theory]
    [MemberData(nameof(UnfitCalls))]
    public void Only_registered_methods_run_and_only_with_their_own_types(string name, object[] arguments) =>
        Assert.Null(calls.Bind(new(name, arguments, Sender: 2)));

    [Fact]
    public void Every_call_of_the_game_can_be_carried_by_the_room()
    {
        // Building the table must itself succeed for the game's real calls.
        _ = new RemoteCalls(typeof(MultiplayerManager));
        foreach (
            var method in typeof(MultiplayerManager)
                .GetMethods()
                .Where(method => method.IsDefined(typeof(RemoteAttribute), false))
        )
        {
            Type[] carried =
            [
                typeof(int),
                typeof(byte),
                typeof(float),
                typeof(bool),
                typeof(string),
                typeof(int[]),
                typeof(byte[]),
            ];
            // A new remote method with too many parameters, or one of another type, fails here
            // before it is ever sent.
            Assert.InRange(method.GetParameters().Length, 0, Packets.MaxArguments);
            Assert.All(method.GetParameters(), parameter =>
                Assert.True(parameter.ParameterType.IsEnum || carried.Contains(parameter.ParameterType), method.Name)
            );
        }
    }

    [Remote]
    private void Sit(string name, TarlonsUserType seat) => seated = (name, seat);

    private void Local() => seated = null;
}
