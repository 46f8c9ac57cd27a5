namespace Tilo.Game;

/// <summary>Hands the system a link to the game's store page, or a mail to its support.</summary>
public sealed class StoreLinks
{
    public required string supportAddress;
    public required string packageIdentifier;

    public void OpenStorePage() => Platform.OpenLink($"market://details?id={packageIdentifier}");

    public void WriteToSupport(string subject, string body) =>
        Platform.OpenLink($"mailto:{supportAddress}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
}
