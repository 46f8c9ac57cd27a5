using System.Globalization;

namespace Tilo.Game;

// The save file. A save that the disk refuses is logged and shown to the player, and play goes on.
public static partial class _StaticFunction
{
    public const string SaveFile = "param.dat";

    /// <summary>A save being written. Complete, it is moved over the save in one step.</summary>
    public const string UnfinishedSaveFile = SaveFile + ".new";

    /// <summary>
    /// The last save, while the disk would not take it: loading reads it in place of the older file. Empty after an
    /// erasing that failed, when the file holds a game that the player has left.
    /// </summary>
    private static byte[]? unwrittenSave;

    /// <summary>Why the last save did not reach the disk; <see cref="SaveTrouble.None"/> while saves do.</summary>
    public static SaveTrouble saveTrouble { get; private set; }

    /// <summary>The folder of the save, as the player would look for it.</summary>
    public static string SaveFolderPath => Path.GetDirectoryName(SavePath) ?? SavePath;

    private static IFolder SaveFolder => Platform.DataFolder;

    private static string SavePath => SaveFolder.PathOf(SaveFile);

    /// <param name="isEndOfLevel">A run is being left: its results go into the player's record first.</param>
    public static void Save(bool isEndOfLevel)
    {
        TraitementData(isEndOfLevel);
        Store(SaveWriter.Write(Data));
    }

    /// <summary>For a game that ends without saving: a save that the disk refused earlier is tried once more.</summary>
    public static void WriteUnwrittenSave()
    {
        if (unwrittenSave is { Length: > 0 } bytes)
            Store(bytes);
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

        var file = TakeFinishedSave();
        if (!SaveFolder.Exists(file))
            return false;

        try
        {
            var merged = Merge(ReadSave(file));
            if (merged)
                Log.Info($"Load successful from: {SaveFolder.PathOf(file)}");
            return merged;
        }
        catch (Exception error) when (error is InvalidDataException || IsDiskError(error))
        {
            SetAside(file, "unreadable", error.Message);
            return false;
        }
    }

    private static bool Merge(GameData saved)
    {
        var limits = SaveLimits.Read(Content, Platform.Now);
        var mended = saved.existingGame ? SaveMerge.Merge(saved, Data, limits) : SaveMerge.TakeSettings(saved, Data, limits);
        foreach (var line in mended)
            Log.Warning(line);
        return saved.existingGame;
    }

    /// <summary>Whether there was a save, and it is gone.</summary>
    public static bool Erase()
    {
        var erased = SaveFolder.Exists(SaveFile) && TryOnDisk("Erasing", () => SaveFolder.Delete(SaveFile));

        // An unfinished save would otherwise come back as the game that was just left.
        if (SaveFolder.Exists(UnfinishedSaveFile))
            TryOnDisk("Erasing", () => SaveFolder.Delete(UnfinishedSaveFile));
        unwrittenSave = SaveFolder.Exists(SaveFile) || SaveFolder.Exists(UnfinishedSaveFile) ? [] : null;
        return erased;
    }

    /// <summary>
    /// The file that holds the last save. A complete new save that a stop kept from its place is moved there first;
    /// where it cannot move, it is read where it is.
    /// </summary>
    private static string TakeFinishedSave()
    {
        if (!SaveFolder.Exists(UnfinishedSaveFile)
            || (SaveFolder.Exists(SaveFile) && SaveFolder.WrittenAt(UnfinishedSaveFile) <= SaveFolder.WrittenAt(SaveFile)))
            return SaveFile;

        try
        {
            SaveMerge.Check(ReadSave(UnfinishedSaveFile), SaveLimits.Read(Content, Platform.Now));
        }
        catch (Exception error) when (error is InvalidDataException || IsDiskError(error))
        {
            // A save cut off while it was written: the last one is whole.
            return SaveFile;
        }

        Log.Info($"{SaveFolder.PathOf(UnfinishedSaveFile)} is a whole save, newer than the last one: it takes its place.");
        return TryOnDisk("Saving", () => SaveFolder.Move(UnfinishedSaveFile, SaveFile, replace: true))
            ? SaveFile
            : UnfinishedSaveFile;
    }

    private static void Store(byte[] bytes)
    {
        try
        {
            WriteWhole(bytes);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            unwrittenSave = bytes;
            var trouble = SaveTroubles.Of(error);
            if (trouble != saveTrouble)
                Log.Error($"Saving {SavePath} failed, and the game keeps what it would hold. {error.Message}");
            saveTrouble = trouble;
            return;
        }

        unwrittenSave = null;
        if (saveTrouble != SaveTrouble.None)
            Log.Info("The disk takes the save again.");
        saveTrouble = SaveTrouble.None;
        Log.Info($"Save successful in: {SavePath}");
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
                if (SaveFolder.Exists(UnfinishedSaveFile))
                    SaveFolder.Delete(UnfinishedSaveFile);
            }
            catch (Exception cleanup) when (IsDiskError(cleanup))
            {
                Log.Info($"The unfinished save stays: {cleanup.Message}");
            }

            throw;
        }

        // Where this fails, the whole new file stays beside the old one, and the next start takes it.
        SaveFolder.Move(UnfinishedSaveFile, SaveFile, replace: true);
    }

    private static GameData ReadSave(string file) => SaveFolder.LengthOf(file) <= SaveReader.MaxBytes
        ? SaveReader.Read(SaveFolder.Read(file))
        : throw new InvalidDataException("The file is too large.");

    /// <summary>Keeps it from the next save, for whoever may want to rescue it, under a name that no other copy has.</summary>
    private static void SetAside(string file, string why, string reason)
    {
        var stem = string.Create(CultureInfo.InvariantCulture, $"{file}.{why}-{Platform.Now:yyyyMMdd-HHmmss}");
        for (var copy = 1; copy < 100; copy++)
        {
            var aside = copy == 1 ? stem : string.Create(CultureInfo.InvariantCulture, $"{stem}-{copy}");
            if (SaveFolder.Exists(aside))
                continue;

            try
            {
                SaveFolder.Move(file, aside, replace: false);
                Log.Warning($"{SaveFolder.PathOf(file)} is {why} and is kept as {aside}. {reason}");
                return;
            }
            catch (Exception error) when (IsDiskError(error) && SaveFolder.Exists(aside))
            {
                // Another copy took the name in the meantime.
            }
            catch (Exception error) when (IsDiskError(error))
            {
                Log.Error($"{SaveFolder.PathOf(file)} is {why}, and could not be kept aside. {reason} {error.Message}");
                return;
            }
        }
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
