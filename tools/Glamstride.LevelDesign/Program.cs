using Glamstride.Game.Bot;
using Glamstride.LevelDesign;

// Writes the level templates and the manifest into content/levels (or the folder given), the
// same bytes on every run. The JSON it writes is what the game reads and what is committed.
//   write [FOLDER]       write the files
//   check                validate every design and print its census
//   survey SET [SEEDS]   play the designs of one set with each bot skill
//   play SET STAGE SKILL SEED   play one design once and say how the outfit ended
//   falls SET [SEEDS]    where the person falls on the set's hardest tenth
return args.FirstOrDefault() switch
{
    "check" => DesignReport.Check(),
    "survey" when args.Length > 1 && int.TryParse(args[1], out int set) => DesignReport.Survey(set, args.Length > 2 && int.TryParse(args[2], out int seeds) ? seeds : 20),
    "falls" when args.Length > 1 && int.TryParse(args[1], out int fallSet) => DesignReport.Falls(fallSet, args.Length > 2 && int.TryParse(args[2], out int n) ? n : 20),
    "play" when args.Length > 4 => DesignReport.Play(int.Parse(args[1]), int.Parse(args[2]), BotSkill.Named(args[3]) ?? BotSkill.Perfect, int.Parse(args[4])),
    null or "write" => Write(args.Length > 1 ? args[1] : Path.Combine(FindRepository(), "content", "levels")),
    _ => Usage(),
};

static int Write(string folder)
{
    int written = 0;
    foreach (var (file, text) in LevelCatalogue.Files())
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        written++;
    }
    Console.WriteLine($"level design: wrote {written} files to {folder}");
    return 0;
}

static int Usage()
{
    Console.Error.WriteLine("usage: level design [write [FOLDER] | check | survey SET [SEEDS] | falls SET [SEEDS] | play SET STAGE SKILL SEED]");
    return 2;
}

static string FindRepository()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Glamstride.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("run from inside the repository, or give the level folder");
}
