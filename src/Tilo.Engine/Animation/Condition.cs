namespace Tilo.Engine;

/// <summary>Holds while a parameter is above, or else below, a threshold.</summary>
internal readonly record struct Condition(int Parameter, bool Above, float Threshold)
{
    public static bool AllHold(Condition[] conditions, float[] parameters)
    {
        foreach (var (parameter, above, threshold) in conditions)
        {
            if (above ? parameters[parameter] <= threshold : parameters[parameter] >= threshold)
                return false;
        }

        return true;
    }
}
