using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>Stands in for a game that is still being built: the back key returns to the game menu.</summary>
public sealed class PlaceholderGame : Component
{
    protected internal override void Update()
    {
        if (Input.BackDown) Menu();
    }

    public void Menu() => Scenes.LoadScene("MainMenu");
}
