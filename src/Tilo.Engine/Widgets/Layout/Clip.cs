namespace Tilo.Engine;

/// <summary>Cuts its children off at the edges of its rectangle.</summary>
public sealed class Clip : WidgetPart
{
    internal override bool Clips => true;
}
