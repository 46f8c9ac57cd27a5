using System.Globalization;

namespace Tilo.Game;

// The save file. No failure here reaches the player: it is logged, and play goes on.
public static partial class _StaticFunction
{
    public const string SaveFile = "param.dat";

    private const string UnfinishedSaveFile = SaveFile + ".new";

    private static IFolder SaveFolder => Platform.DataFolder;

    private static string SavePath => SaveFolder.PathOf(SaveFile);

    /// <param name="isEndOfLevel">A run is being left: its results go into the player's record first.</param>
    public static void Save(bool isEndOfLevel)
    {
        TraitementData(isEndOfLevel);
        TryOnDisk("Saving", () =>
        {
            // The last save stays whole until a complete new one takes its place.
            SaveFolder.Write(UnfinishedSaveFile, SaveWriter.Write(Data));
            SaveFolder.Move(UnfinishedSaveFile, SaveFile);
            Log.Info($"Save successful in: {SavePath}");
        });
    }

    /// <summary>Merges the save into the live data; false, with nothing merged, when there is no begun game to take.</summary>
    public static bool Load()
    {
        Log.Info(SavePath);
        if (!SaveFolder.Exists(SaveFile))
            return false;

        try
        {
            var saved = ReadSave();
            if (!saved.existingGame)
                return false;

            SaveMerge.Merge(saved, Data);
            Log.Info($"Load successful from: {SavePath}");
            return true;
        }
        catch (Exception error) when (error is InvalidDataException || IsDiskError(error))
        {
            SetUnreadableSaveAside(error.Message);
            return false;
        }
    }

    /// <summary>Whether there was a save, and it is gone.</summary>
    public static bool Erase() => SaveFolder.Exists(SaveFile) && TryOnDisk("Erasing", () => SaveFolder.Delete(SaveFile));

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
