namespace Tilo.Engine;

public enum DataKind
{
    Null,
    Flag,
    Number,
    Text,
    List,
    Table,
}
