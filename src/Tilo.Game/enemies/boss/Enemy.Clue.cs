namespace Tilo.Game;

// The explanation that a few bosses offer once they have beaten the hero often enough.
public abstract partial class Enemy
{
    /// <summary>What a boss sets its counter to when it dies, so that its clue is never offered again.</summary>
    protected const int ClueSpent = -100000;

    public SceneObject? clueBox;

    /// <summary>The hero's deaths to this boss. A boss that has a clue keeps them in the save.</summary>
    public virtual int ClueCounter
    {
        get => 0;
        set { }
    }

    public void PauseForExplanations()
    {
        if (clueBox is null)
            return;

        TimeManager.PauseGame();
        clueBox.Active = true;
    }

    public void ResumeAfterExplanations()
    {
        if (clueBox is null)
            return;

        TimeManager.ResumeGame();
        Hud.DisplayClues(forceClose: true);
    }

    public void CloseClue() => clueBox?.Active = false;
}
