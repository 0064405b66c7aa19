/*
 * Checks where screenshots go and what they are called. PicturesFolder.Resolve takes a lookup
 * function for environment variables, so each case passes its own set, with a scratch config
 * folder holding a user-dirs.dirs file. NewPicturePath is given a fixed time and looks at the
 * files already in the folder.
 */
using Glamstride.Desktop;
using Glamstride.Tests.Platform;

namespace Glamstride.Tests.Desktop;

public sealed class PicturesFolderTests
{
    [Fact]
    public void The_pictures_folder_is_the_xdg_one_set_or_listed_else_pictures_in_home()
    {
        using var config = new TempDir();
        config.Write("user-dirs.dirs", "# written by the desktop\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        // A name that is not listed yields the default tuple, whose Value is null, just like an
        // unset variable.
        Func<string, string?> Env(params (string Name, string Value)[] vars) => name => vars.FirstOrDefault(v => v.Name == name).Value;

        // The variable wins over the folder listed in the file.
        Assert.Equal("/pics", PicturesFolder.Resolve(Env(("HOME", "/home/ana"), ("XDG_PICTURES_DIR", "/pics"), ("XDG_CONFIG_HOME", config.Path))));
        Assert.Equal("/home/ana/Bilder", PicturesFolder.Resolve(Env(("HOME", "/home/ana"), ("XDG_CONFIG_HOME", config.Path))));
        // A relative path in the variable is passed over and the file is asked next.
        Assert.Equal("/home/ana/Bilder", PicturesFolder.Resolve(Env(("HOME", "/home/ana"), ("XDG_PICTURES_DIR", "relative"), ("XDG_CONFIG_HOME", config.Path))));
        Assert.Equal("/home/ana/Pictures", PicturesFolder.Resolve(Env(("HOME", "/home/ana"), ("XDG_CONFIG_HOME", "/nowhere"))));
        // In the variable, unlike in the file, $HOME is not expanded, so it is no absolute path
        // and the default applies.
        Assert.Equal("/home/ana/Pictures", PicturesFolder.Resolve(Env(("HOME", "/home/ana"), ("XDG_PICTURES_DIR", "$HOME"), ("XDG_CONFIG_HOME", "/nowhere"))));
    }

    [Fact]
    public void A_picture_is_named_for_its_second_and_never_overwrites_one_of_the_same_second()
    {
        using var dir = new TempDir();
        var when = new DateTime(2026, 12, 24, 12, 15, 0);
        var first = PicturesFolder.NewPicturePath(dir.Path, when);
        Assert.Equal(Path.Combine(dir.Path, "glamstride-20261224-121500.png"), first);

        File.WriteAllText(first, "taken");
        // The number is added only because the first file now exists; asking for a path does not
        // reserve it.
        Assert.Equal(Path.Combine(dir.Path, "glamstride-20261224-121500-2.png"), PicturesFolder.NewPicturePath(dir.Path, when));
    }
}
