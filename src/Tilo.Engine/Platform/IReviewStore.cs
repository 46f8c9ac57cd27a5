namespace Tilo.Engine;

/// <summary>A store that can ask the player to rate the game.</summary>
public interface IReviewStore
{
    /// <summary>Asks for leave to show the prompt; false when the store refuses.</summary>
    Task<bool> RequestReview();

    void LaunchReview();
}
