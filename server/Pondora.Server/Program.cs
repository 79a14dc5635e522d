using Pondora.Server;

PondoraServer.Create(args).Run();

/// <summary>The program, visible to tests that start it.</summary>
public partial class Program;
