namespace Tilo.Engine;

/// <summary>
/// The fence around game code that the engine calls: what it throws goes to the platform, not up through the frame.
/// </summary>
internal static class Faults
{
    /// <summary>The subject is handed through so that <paramref name="call"/> can be static and makes no garbage.</summary>
    public static void Contain<T>(T subject, Action<T> call)
    {
        try
        {
            call(subject);
        }
        catch (Exception fault)
        {
            Platform.ReportFault(fault);
        }
    }
}
