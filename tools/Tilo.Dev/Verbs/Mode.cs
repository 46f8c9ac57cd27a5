namespace Tilo.Dev;

/// <summary>The play modes as the command line names them.</summary>
internal enum Mode
{
    Normal = PlayMode.Normal,
    Hard = PlayMode.Hard,
    Hell = PlayMode.Hell,
    Arcade = PlayMode.Arcade,
}
