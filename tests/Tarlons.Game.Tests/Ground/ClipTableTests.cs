/*
 * Gathers the names of the keeper's takes, celebrations and appeals and looks each up in his
 * animation set, giving a missing name as the failure message.
 */
using Tarlons.Content;

namespace Tarlons.Game.Tests;

public sealed class ClipTableTests
{
    [Fact]
    public void Every_take_and_celebration_that_the_keeper_can_be_given_is_his()
    {
        string[] clips =
        [
            .. KeeperTakes.All,
            .. GroundController.wicketKeeperCeleb,
            .. GroundController.wicketKeeperAppeal,
        ];
        Assert.All(clips, clip => Assert.True(AnimationSets.Keeper.Find(clip) is not null, clip));
    }
}
