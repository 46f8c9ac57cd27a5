namespace Tilo.Dev;

/// <summary>What one frame took.</summary>
/// <param name="CpuMs">Processor time to simulate it and hand it to the canvas.</param>
/// <param name="SubmitMs">The second part of that alone.</param>
/// <param name="Bytes">The main thread's garbage from its start until it was on the screen.</param>
/// <param name="WholeMs">Plain time from its start until it was on the screen.</param>
/// <param name="WholeCpuMs">The main thread's part of that, with the graphics driver's work on it.</param>
/// <param name="Screens">How many times over its quads covered the window, overlaps and clear pixels included.</param>
/// <param name="DrawCalls">How many batches of quads it handed to the canvas.</param>
internal readonly record struct FrameCost(
    double CpuMs, double SubmitMs, long Bytes, double WholeMs, double WholeCpuMs, double Screens, int DrawCalls);
