using System.Collections;
using System.Globalization;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Timing;
using Cluckdown.Engine.UI;
using Cluckdown.Game.State;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// The level menu's controller: it shows the money as it was when the menu opened and takes the player back to the
/// main menu. Choosing a mission belongs to the level-select screens beside it.
/// </summary>
public sealed class LevelMenu : Component
{
    public const float ClickSoundDelay = 0.1f;

#pragma warning disable IDE1006 // Named as the scenes and scripts refer to them.
    public Text? MoneyText;
    public GameObject? World1Panal;
    public GameObject? World2Panal;
    public GameObject? MapPanal;
    public GameObject? backButton1;
    public GameObject? backButton2;
#pragma warning restore IDE1006

    protected override void Start()
    {
        if (MoneyText is not null)
            MoneyText.Value = Variables.playerMoney.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Back to the main menu after the click has been heard.</summary>
    public void BackButtonPressed1() => StartCoroutine(BackAfterClick());

    private IEnumerator BackAfterClick()
    {
        yield return new WaitForSeconds(ClickSoundDelay);
        Scenes.LoadScene(SceneNames.MainMenu);
    }
}
