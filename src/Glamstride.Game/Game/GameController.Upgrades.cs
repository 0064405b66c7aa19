namespace Glamstride.Game.Game;

// The states of the car and fuel upgrade buttons on the start screen.
public sealed partial class GameController
{
    private void RefreshCarButton()
    {
        showAdForNextCarLevel = carLevel % 3 == 0;
        carPriceStuffGO.SetActive(!showAdForNextCarLevel);
        carRVStuffGO.SetActive(showAdForNextCarLevel);
    }

    private void RefreshFuelButton()
    {
        bool video = fuelLevel % 3 == 0;
        bool blocked = !video && fuelLevel > 3 * carLevel;
        fuelPriceStuffGO.SetActive(!video && !blocked);
        fuelRVStuffGO.SetActive(video);
        fuelBlockedGO.SetActive(blocked);
        showAdForNextFuelLevel = video;
    }
}
