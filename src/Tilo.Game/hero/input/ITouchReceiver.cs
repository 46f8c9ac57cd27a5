namespace Tilo.Game;

/// <summary>A component that hears of taps on a <see cref="TouchArea"/> of its own object or of one below it.</summary>
public interface ITouchReceiver
{
    void TouchDetected();
}
