namespace Tilo.Game;

// The blood split: fans of droplets as he slides down the right edge. The blood suck then calls them all back.
public sealed partial class Enemy0503
{
    // The game seconds of rest that each adds to the attack clock.
    public float bloodSplitDelay = 3;
    public float bloodSuckDelay = 2.5f;

    // The game seconds of the slide.
    public float normalTimeToSplit = 3;
    public float hardTimeToSplit = 3;
    public float hellTimeToSplit = 3;

    // The fans in one slide.
    public int normalNumberOfSplits = 4;
    public int hardNumberOfSplits = 5;
    public int hellNumberOfSplits = 6;

    // The droplets in one fan.
    public int normalNumberBySplit = 4;
    public int hardNumberBySplit = 6;
    public int hellNumberBySplit = 8;

    /// <summary>The game seconds of his rise to the middle before he sucks.</summary>
    public float timeToGoMid = 0.75f;

    public required Template bloodDroplet;
    public Sound? popingSound, suckingSound;
    public float popingSoundVolume = 1, suckingSoundVolume = 1;

    private int totalHealthSucked;

    /// <summary>Where droplets leave him and come back to.</summary>
    public Vector2 Snout => Position - Vector2.UnitX;

    private float timeToSplit => ByMode(normalTimeToSplit, hardTimeToSplit, hellTimeToSplit);

    public float GetTimeBeforeSuck() => timeToSplit + timeToGoMid;

    public void AddHealthSucked(int addedValue) => totalHealthSucked += addedValue;

    /// <summary>A point of the slide, from 0 at its top to 1 at its bottom.</summary>
    private Vector2 OnSlide(float share) => new(rightSideScreen, Maths.Lerp(maxHeight - 1, minHeight + 1, share));

    private IEnumerator<Wait> BloodSplit(bool travelInEnd)
    {
        yield return FlyTo(OnSlide(0), timeToPositionStart);
        myAnim.Set("spit", true);
        Hush();

        var stretches = ByMode(normalNumberOfSplits, hardNumberOfSplits, hellNumberOfSplits) + 1;
        for (var stretch = 1; stretch <= stretches; stretch++)
        {
            yield return FlyTo(OnSlide((float)stretch / stretches), timeToSplit / stretches);
            if (stretch < stretches)
                SpitFan();
        }

        myAnim.Set("spit", false);
        BuzzAgain();
        if (travelInEnd)
            yield return Wait.For(ScreenRush(1, withBombs: Level.GetCurrentDifficulty() > PlayMode.Hard));
    }

    /// <summary>The fan lies between the view's two diagonals.</summary>
    private void SpitFan()
    {
        var diagonal = CameraManager.ViewBounds.Size.Angle();
        var numberBySplit = ByMode(normalNumberBySplit, hardNumberBySplit, hellNumberBySplit);
        for (var droplet = 1; droplet <= numberBySplit; droplet++)
            Arena.Launch(bloodDroplet, Snout, Arena.FanAngle(droplet, numberBySplit + 2, -diagonal, diagonal));

        myAnim.Trigger("fan");
        myAudio?.PlaySpecificSound(popingSound, popingSoundVolume, changePitch: true);
    }

    private IEnumerator<Wait> BloodSuck()
    {
        yield return Wait.For(BloodSplit(travelInEnd: false));
        yield return FlyTo(OnSlide(0.5f), timeToGoMid);

        myAnim.Set("suck", true);
        Hush();
        foreach (var droplet in BloodDroplet.listDroplets)
            droplet.GoToTheBoss();
        while (BloodDroplet.listDroplets.Count > 0)
        {
            if (myAudio?.IsPlaying() == false)
                myAudio.PlaySpecificSound(suckingSound, suckingSoundVolume, changePitch: true);
            yield return Wait.Frame;
        }

        Feast(totalHealthSucked);
        totalHealthSucked = 0;
        myAnim.Set("suck", false);
        BuzzAgain();
    }
}
