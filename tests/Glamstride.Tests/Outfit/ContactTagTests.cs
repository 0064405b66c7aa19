/*
 * Compares the validator's tags with the clothing controller's contact tags, both sorted
 * ordinally, so a tag on only one side fails.
 */
using Glamstride.Game.Levels;
using Glamstride.Game.Outfit;

namespace Glamstride.Tests.Outfit;

public class ContactTagTests
{
    [Fact]
    public void Every_tag_the_level_validator_accepts_has_its_contact_and_no_contact_waits_on_an_unknown_tag()
    {
        Assert.Equal(LevelTags.All.Order(StringComparer.Ordinal), ClothingController.ContactTags.Order(StringComparer.Ordinal));
    }
}
