/*
 * Tells how a session ended, which helps to pick its mark in the statistics; the type's default
 * value is Finished.
 */
namespace Kuvo.Profile;

public enum GameSessionStatus
{
    Finished,
    Unfinished,
    Undefined,
}
