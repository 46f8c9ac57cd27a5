namespace Tilo.Game;

/// <summary>The count that gives the player a moment between the pause menu and the run.</summary>
public sealed class CountdownMenu : Component
{
    /// <summary>Called by the clip at its end.</summary>
    public void EndAnimStartTime()
    {
        Get<Animator>().Set("powerOn", false);
        TimeManager.ResumeGame();
        Owner.Active = false;
    }
}
