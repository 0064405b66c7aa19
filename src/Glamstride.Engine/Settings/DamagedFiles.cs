namespace Glamstride.Engine.Settings;

/// <summary>Moves damaged settings files aside under a dated name; used by the SQLite store before it starts afresh.</summary>
internal static class DamagedFiles
{
    /// <summary>
    /// Renames each existing file to "name.damaged-yyyyMMddTHHmmssZ" and returns the new file names.
    /// A database's -wal and -shm files keep their suffix after the new name, so the kept copy still
    /// opens with its journal.
    /// </summary>
    public static IReadOnlyList<string> SetAside(string? databasePath, string? keyPath, DateTimeOffset now)
    {
        var moves = new List<(string From, string To)>();
        var stamp = ".damaged-" + now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var suffix = attempt == 1 ? stamp : $"{stamp}-{attempt}";
            moves.Clear();
            if (databasePath is not null)
            {
                foreach (var side in new[] { "", "-wal", "-shm" })
                    if (File.Exists(databasePath + side))
                        moves.Add((databasePath + side, databasePath + suffix + side));
            }
            if (keyPath is not null && File.Exists(keyPath))
                moves.Add((keyPath, keyPath + suffix));
            // Never over an earlier set-aside: those are someone's only copy.
            if (moves.All(m => !File.Exists(m.To)))
                break;
        }
        foreach (var (from, to) in moves)
            File.Move(from, to, overwrite: false);
        return moves.Select(m => Path.GetFileName(m.To)).ToList();
    }
}
