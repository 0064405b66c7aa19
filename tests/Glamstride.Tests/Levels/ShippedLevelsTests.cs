/*
 * Loads the shipped level sets once for the class and checks that one library three ways: against
 * the stage counts, through the validator, and by building each template's object tree.
 */
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene.Track;

namespace Glamstride.Tests.Levels;

/// <summary>The level content that ships: the manifest's sets and every template in them.</summary>
public sealed class ShippedLevelsTests
{
    private static readonly MemoryLog Log = new();
    /// <summary>
    /// Static fields initialise in textual order, so Log must stay above this line or the loader
    /// would be handed null.
    /// </summary>
    private static readonly LevelLibrary Library = new LevelLoader(Log).LoadSets(LevelLoader.DefaultDirectory);

    [Fact]
    public void Manifest_lists_every_stage_of_the_five_sets_and_every_file_reads()
    {
        Assert.Empty(Log.Lines);
        Assert.Equal(Enumerable.Range(0, StageSets.Count).Select(StageSets.OwnStages), Library.Sets.Select(s => s.Count));
        Assert.DoesNotContain(Library.Sets.SelectMany(s => s), t => t.IsFallback);
    }

    [Fact]
    public void Every_shipped_template_is_valid_for_its_stage_and_set()
    {
        var problems = LevelValidator.ValidateLibrary(Library);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(30)));
    }

    [Fact]
    public void Every_shipped_template_builds_with_one_tagged_trigger_per_object()
    {
        var builder = new LevelBuilder();
        foreach (var t in Library.Sets.SelectMany(s => s).Select(l => l.Template).Distinct())
        {
            var root = builder.BuildTree(t);
            // Single throws if the objects node is missing or doubled. The tags are then compared
            // in order, so a swapped, lost or extra trigger fails.
            var objects = root.Transform.Children.Single(c => c.GameObject.Name == LevelBuilder.ObjectsNode);
            Assert.Equal(t.Objects.Select(o => o.Tag), objects.Children.Select(c => c.GameObject.Tag));
        }
    }
}
