namespace Tumbleyard.Lab.Shots;

internal static class DrivingShots
{
    [Shot("driving")]
    private static void Driving(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        studio.GetIn(studio.SpawnFromMenu(GameObjectType.CarRace, metresAhead: 7f));
        studio.Hold(Key.W);
        studio.Play(2f);
        studio.Capture("chase");
    }
}
