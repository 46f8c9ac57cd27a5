namespace Tilo.Engine;

/// <summary>How the window sits on the monitor. The numbers are stored in saves.</summary>
public enum WindowMode
{
    Exclusive = 0,
    Borderless = 1,
    Maximized = 2,
    Windowed = 3,
}
