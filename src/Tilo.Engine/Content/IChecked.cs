namespace Tilo.Engine;

/// <summary>A component that can tell, once its whole template is loaded, that its content makes no sense.</summary>
public interface IChecked
{
    /// <summary>What is wrong, or null. The loader adds the file and the line.</summary>
    string? FindFault();
}
