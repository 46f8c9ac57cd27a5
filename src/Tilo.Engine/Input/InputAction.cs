namespace Tilo.Engine;

/// <summary>A named action, which answers both as an axis and as a button. Look it up once and keep it.</summary>
public sealed class InputAction
{
    private readonly InputState input;

    internal InputAction(InputState input, ActionBinding binding)
    {
        this.input = input;
        Binding = binding;
    }

    public float Axis => Binding.Scale * Binding.Mouse switch
    {
        MouseAxis.X => input.Mouse.Delta.X,
        MouseAxis.Y => input.Mouse.Delta.Y,
        MouseAxis.Wheel => input.Mouse.Wheel,
        _ => Math.Clamp((Held ? 1 : 0) - (IsNegativeHeld() ? 1 : 0) + SumOfSticks(), -1, 1),
    };

    /// <summary>One of its keys or buttons is down; sticks only move the axis.</summary>
    public bool Held => Any(static button => button.Held);

    /// <summary>One of its keys or buttons went down in this frame.</summary>
    public bool Pressed => Any(static button => button.Pressed);

    internal ActionBinding Binding { get; set; }

    private bool Any(Func<Switch, bool> test)
    {
        foreach (var key in Binding.Keys)
        {
            if (test(input.Keyboard[key]))
                return true;
        }

        foreach (var pad in input.Pads)
        {
            foreach (var button in Binding.Buttons)
            {
                if (test(pad[button]))
                    return true;
            }
        }

        return false;
    }

    private bool IsNegativeHeld()
    {
        foreach (var key in Binding.NegativeKeys)
        {
            if (input.Keyboard[key].Held)
                return true;
        }

        return false;
    }

    private float SumOfSticks()
    {
        float sum = 0;
        foreach (var pad in input.Pads)
        {
            foreach (var axis in Binding.Sticks)
                sum += pad[axis];
        }

        return sum;
    }
}
