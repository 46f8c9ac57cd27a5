/*
 * Keeps a list of contact events in the order they arrive, which a test reads as one line of text
 * and thereby empties.
 */
namespace Tilo.Engine.Tests;

/// <summary>Writes down the contacts that its object gets.</summary>
public sealed class ContactLog : Component
{
    /// <summary>
    /// Switches the object off from inside its own enter handler.
    /// </summary>
    public bool switchesOff;

    private readonly List<string> entries = [];

    /// <summary>The contacts since the last reading.</summary>
    public string Read()
    {
        var text = string.Join(", ", entries);
        entries.Clear();
        return text;
    }

    protected override void OnContactEnter(Contact contact)
    {
        // Written before the switch-off, so that the entry precedes the exit that follows from it.
        entries.Add($"enter {contact.Object.Name}");
        if (switchesOff)
            Owner.Active = false;
    }

    protected override void OnContactStay(Contact contact) => entries.Add($"stay {contact.Object.Name}");

    protected override void OnContactExit(Contact contact) => entries.Add($"exit {contact.Object.Name}");
}
