/*
 * Guards the balance of the real menu data: the talents must be reachable in some order, and the
 * largest backpack must hold the heaviest item of every slot together.
 */
namespace Tilo.Game.Tests;

public class EconomyTests : MenuTest
{
    public EconomyTests() => Game.OpenPlayerMenu();

    [Fact]
    public void Every_talent_can_be_reached_through_those_it_needs()
    {
        var closed = All<TalentButton>();
        // With the level out of the way, only the talents' needs of one another can keep one
        // closed.
        Progress.level = closed.Max(button => button.levelRequire);

        // Each pass learns one open talent fully and removes it, so the loop ends. What is left
        // needs itself in a circle or something that cannot be had.
        while (closed.Find(button => button.IsAvailable()) is { } open)
        {
            Talents[open.gameValueName] = open.maxValue;
            closed.Remove(open);
        }

        Assert.Empty(closed.Select(button => button.gameValueName));
    }

    [Fact]
    public void A_full_backpack_carries_the_heaviest_item_of_every_slot_at_once()
    {
        Talents.backPack = All<TalentButton>().Single(button => button.gameValueName == nameof(Talent.backPack)).maxValue;

        var heaviest = All<ItemButton>().GroupBy(item => item.itemType).Sum(slot => slot.Max(item => item.weight));

        // The lower bound of 1 makes the test fail if no items were found, as their sum would be
        // 0.
        Assert.InRange(heaviest, 1, Backpack.Capacity);
    }

    private static List<T> All<T>()
        where T : Component => Menu.wPlayerMenu.AllInChildren<T>(includeInactive: true);
}
