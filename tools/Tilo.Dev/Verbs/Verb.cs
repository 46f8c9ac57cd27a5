using System.CommandLine;
using System.Text.Json;

namespace Tilo.Dev;

/// <summary>A verb of ./dev. It ends with one line of JSON, and exits non-zero on failure.</summary>
public abstract class Verb : System.CommandLine.Command
{
    protected Verb(string name, string description)
        : base(name, description) => SetAction(RunAndReport);

    /// <summary>Does the work. The report is any object; its properties become the JSON line.</summary>
    protected abstract (bool Succeeded, object Report) Run(ParseResult arguments);

    private int RunAndReport(ParseResult arguments)
    {
        (bool Succeeded, object Report) result;
        try
        {
            result = Run(arguments);
        }
        catch (Exception fault)
        {
            Console.Error.WriteLine(fault is ContentException or IOException ? fault.Message : fault);
            result = (false, new { Errors = 1 });
        }

        Console.WriteLine(JsonSerializer.Serialize(result.Report, JsonSerializerOptions.Web));
        return result.Succeeded ? 0 : 1;
    }
}
