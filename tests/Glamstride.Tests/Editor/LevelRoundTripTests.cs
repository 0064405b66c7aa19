using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Editor;
using Glamstride.Game.Levels;

namespace Glamstride.Tests.Editor;

/// <summary>The editor reads and writes the very files the game ships and loads.</summary>
public sealed class LevelRoundTripTests
{
    public static TheoryData<string, int, int> ShippedTemplates()
    {
        var data = new TheoryData<string, int, int>();
        var manifest = LevelLoader.ReadManifest(LevelLoader.DefaultDirectory);
        var seen = new HashSet<string>();
        for (int set = 0; set < manifest.Sets.Count; set++)
            for (int i = 0; i < manifest.Sets[set].Templates.Count; i++)
                if (seen.Add(manifest.Sets[set].Templates[i])) data.Add(manifest.Sets[set].Templates[i], set, i + 1);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedTemplates))]
    public void Every_shipped_template_opens_in_the_editor_and_saves_to_a_file_the_game_loads_as_the_same_level(string file, int set, int stage)
    {
        var folder = Directory.CreateTempSubdirectory("glamstride-roundtrip-").FullName;
        try
        {
            string original = File.ReadAllText(Path.Combine(LevelLoader.DefaultDirectory, file));
            var editor = new LevelEditor(LevelLoader.Parse(original), stage);
            string saved = LevelWriter.Write(editor.Level);
            File.WriteAllText(Path.Combine(folder, "saved.json"), saved);

            var log = new MemoryLog();
            var reloaded = new LevelLoader(log).LoadChecked(folder, "saved.json");
            Assert.False(reloaded.IsFallback, string.Join("\n", log.Lines));
            // The same level: written again it is the same text, and the validator judges it the same.
            Assert.Equal(saved, LevelWriter.Write(reloaded.Template));
            Assert.Equal(LevelValidator.Validate(LevelLoader.Parse(original), OutfitRequirements.For(stage, set)),
                LevelValidator.Validate(reloaded.Template, OutfitRequirements.For(stage, set)));
            // Written in the shipped layout, so saving an unchanged template changes no byte.
            Assert.Equal(original.ReplaceLineEndings("\n"), saved);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
