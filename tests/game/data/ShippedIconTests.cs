/*
 * Checks that each shipped item and skill finds its picture; a failure lists the ids that lack
 * one.
 */
namespace Pellimor.Tests;

public sealed class ShippedIconTests() : GameDataTest(database: null)
{
    [Fact]
    public void EveryItemAndSkillHasAnIcon()
    {
        Assert.Empty(GameDatabase.AllItems.Where(item => item.IconSprite == null).Select(item => item.id));
        Assert.Empty(GameDatabase.AllSkills.Where(skill => skill.Icon == null).Select(skill => skill.id));
    }
}
