/*
 * The first live instance stays in current, and a later one removes its own object. StartReview
 * runs a coroutine that waits for the store's answer and opens the prompt two seconds after a
 * positive one.
 */
namespace Tilo.Game;

/// <summary>Asks the store, where there is one, to invite the player to rate the game.</summary>
public sealed class IARManager : Component
{
    private const float SecondsBeforePrompt = 2;

    public static IARManager? current { get => field.Alive(); private set; }

    public void StartReview() => Run(Review());

    protected override void OnCreate()
    {
        current ??= this;
        if (current != this)
            Owner.Remove();
    }

    private static IEnumerator<Wait> Review()
    {
        if (Platform.ReviewStore is not { } store)
        {
            Log.Info("There is no store to ask for a review.");
            yield break;
        }

        var request = store.RequestReview();
        yield return Wait.Until(() => request.IsCompleted);
        // A failed or cancelled request, or the answer false, ends here without a prompt.
        if (request is not { IsCompletedSuccessfully: true, Result: true })
            yield break;

        yield return Wait.RealSeconds(SecondsBeforePrompt);
        store.LaunchReview();
    }
}
