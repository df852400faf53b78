/*
 * Checks that ControlActions.All holds as many rows as there are GameAction values, and that
 * looking up an action yields its own row.
 */
using Terminus.Game.Controls;

namespace Terminus.Tests.Game.Controls;

public sealed class ControlActionsTests
{
    [Fact]
    public void The_table_has_one_row_for_every_action_at_the_action_s_own_place()
    {
        var actions = Enum.GetValues<GameAction>();
        Assert.Equal(actions.Length, ControlActions.All.Length);
        foreach (var action in actions) Assert.Equal(action, ControlActions.Of(action).Action);
    }
}
