namespace Kuvo.Games.Multiplication;

/// <summary>Whether a task multiplies or divides; the games only multiply, and the value is kept as given.</summary>
public enum Operations
{
    Multiply,
    Divide,
}

/// <summary>A multiplication task of the plates and wheel games: <see cref="numOne"/> taken <see cref="numTwo"/> times.</summary>
public sealed record Task(int numOne, Operations operation, int numTwo)
{
    public int numOne { get; set; } = numOne;

    public int Multiply() => numOne * numTwo;
}
