namespace Glamstride.Game.Levels;

/// <summary>
/// One template file of a manifest, read and checked the first time it is asked for, by whichever
/// thread asks first; the others wait for that reading. Made by <see cref="LevelSetReading"/>.
/// </summary>
public sealed class TemplateFile
{
    private readonly Lazy<LoadedTemplate> loaded;

    internal TemplateFile(string directory, string name)
    {
        Name = name;
        loaded = new Lazy<LoadedTemplate>(() => LevelLoader.Checked(directory, name, Report));
    }

    internal TemplateFile(LoadedTemplate done)
    {
        Name = done.File;
        loaded = new Lazy<LoadedTemplate>(done);
    }

    /// <summary>The name the manifest gives it.</summary>
    public string Name { get; }

    /// <summary>The template, or the fallback level when the file cannot be used; read now if nobody has yet.</summary>
    public LoadedTemplate Loaded => loaded.Value;

    /// <summary>What its reading found wrong, logged by <see cref="LevelSetReading.All"/> in manifest order.</summary>
    internal List<string> Report { get; } = [];
}
