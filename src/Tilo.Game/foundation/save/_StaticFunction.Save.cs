using System.Globalization;

namespace Tilo.Game;

// The save file. No failure here reaches the player: it is logged, and play goes on.
public static partial class _StaticFunction
{
    public const string SaveFile = "param.dat";

    private const string UnfinishedSaveFile = SaveFile + ".new";

    /// <summary>
    /// The last save, while the disk would not take it: loading reads it in place of the older file. Empty after an
    /// erasing that failed, when the file holds a game that the player has left.
    /// </summary>
    private static byte[]? unwrittenSave;

    private static IFolder SaveFolder => Platform.DataFolder;

    private static string SavePath => SaveFolder.PathOf(SaveFile);

    /// <param name="isEndOfLevel">A run is being left: its results go into the player's record first.</param>
    public static void Save(bool isEndOfLevel)
    {
        TraitementData(isEndOfLevel);
        var bytes = SaveWriter.Write(Data);
        unwrittenSave = TryOnDisk("Saving", () => WriteWhole(bytes)) ? null : bytes;
    }

    /// <summary>For a game that ends without saving: a save that the disk refused earlier is tried once more.</summary>
    public static void WriteUnwrittenSave()
    {
        if (unwrittenSave is { Length: > 0 } bytes && TryOnDisk("Saving", () => WriteWhole(bytes)))
            unwrittenSave = null;
    }

    /// <summary>
    /// Merges the save into the live data; false when there is no begun game to take, though a save without one still
    /// gives back the player's settings.
    /// </summary>
    public static bool Load()
    {
        Log.Info(SavePath);
        if (unwrittenSave is not null)
        {
            // A full or read-only disk must not take back, at the next menu, what the player has done since.
            Log.Warning($"{SavePath} could not be written; the game goes on from what it would hold.");
            return unwrittenSave.Length > 0 && Merge(SaveReader.Read(unwrittenSave));
        }

        if (!SaveFolder.Exists(SaveFile))
            return false;

        try
        {
            var merged = Merge(ReadSave());
            if (merged)
                Log.Info($"Load successful from: {SavePath}");
            return merged;
        }
        catch (Exception error) when (error is InvalidDataException || IsDiskError(error))
        {
            SetUnreadableSaveAside(error.Message);
            return false;
        }
    }

    private static bool Merge(GameData saved)
    {
        if (saved.existingGame)
            SaveMerge.Merge(saved, Data);
        else
            PlayerSettings.Copy(saved, Data);
        return saved.existingGame;
    }

    /// <summary>Whether there was a save, and it is gone.</summary>
    public static bool Erase()
    {
        var erased = SaveFolder.Exists(SaveFile) && TryOnDisk("Erasing", () => SaveFolder.Delete(SaveFile));
        unwrittenSave = SaveFolder.Exists(SaveFile) ? [] : null;
        return erased;
    }

    private static void WriteWhole(byte[] bytes)
    {
        // The last save stays whole until a complete new one takes its place.
        try
        {
            SaveFolder.Write(UnfinishedSaveFile, bytes);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            // A full disk would otherwise keep the part that was written. Only the save's own failure is worth a line.
            try
            {
                SaveFolder.Delete(UnfinishedSaveFile);
            }
            catch (Exception cleanup) when (IsDiskError(cleanup))
            {
                Log.Info($"The unfinished save stays: {cleanup.Message}");
            }

            throw;
        }

        SaveFolder.Move(UnfinishedSaveFile, SaveFile);
        Log.Info($"Save successful in: {SavePath}");
    }

    private static GameData ReadSave() => SaveFolder.LengthOf(SaveFile) <= SaveReader.MaxBytes
        ? SaveReader.Read(SaveFolder.Read(SaveFile))
        : throw new InvalidDataException("The file is too large.");

    /// <summary>Keeps it from the next save, for whoever may want to rescue it.</summary>
    private static void SetUnreadableSaveAside(string reason)
    {
        var aside = string.Create(CultureInfo.InvariantCulture, $"{SaveFile}.unreadable-{Platform.Now:yyyyMMdd-HHmmss}");
        Log.Warning($"{SavePath} is unreadable and is kept as {aside}. {reason}");
        TryOnDisk("Renaming", () => SaveFolder.Move(SaveFile, aside));
    }

    private static bool TryOnDisk(string doing, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error($"{doing} {SavePath} failed. {error.Message}");
            return false;
        }
    }

    private static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;
}
