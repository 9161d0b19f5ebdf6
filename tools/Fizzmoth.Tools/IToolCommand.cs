using System.CommandLine;

namespace Fizzmoth.Tools;

/// <summary>One command of ./tool. Any class here that implements it is offered.</summary>
public interface IToolCommand
{
    Command Build();
}
