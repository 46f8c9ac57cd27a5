namespace Tilo.Engine;

/// <summary>What a <see cref="DataNode"/> holds.</summary>
public enum DataKind
{
    Null,
    Flag,
    Number,
    Text,
    List,
    Table,
}
