/*
 * Moves the two bag pages with the finger and settles them on release. SwipePages shifts the pages
 * and, past the threshold, raises one of four request flags; SnapBack then acts on one flag,
 * updates page1Active and the shop buttons if the page turns, and clears all four. At rest the
 * active page sits at X 0 and the other one page width to its side.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Tweening;
using Glamstride.Game.Audio;

namespace Glamstride.Game.Game;

// The shop's bag pages: dragged by the finger with a rubber band, snapped to a page on release.
public sealed partial class GameController
{
    private const float PageSnapThreshold = 0.25f;
    private const float RubberBand = 10f;
    private const float PageWidth = 6f;
    private const float SnapSeconds = 0.25f;
    /// <summary>
    /// The same limit refuses a random bag unlock and makes CountShopUnlock hide the action
    /// buttons.
    /// </summary>
    private const int AllBagsUnlocked = 8;

    /// <summary>Drags both bag pages by <paramref name="newPos"/>; past the dead band they move a tenth as far and a snap is requested.</summary>
    public void SwipePages(float newPos)
    {
        for (int i = 0; i < bagPageGOs.Length; i++)
        {
            var page = bagPageGOs[i].Transform;
            var p = page.LocalPosition;
            // The active page rests at 0, so its X is the distance dragged. Pulled right, page 1
            // has no neighbour and must return, while page 2 gives way to page 1; pulled left, the
            // roles swap.
            float r = bagPageGOs[page1Active ? 0 : 1].Transform.LocalPosition.X;
            if (r >= PageSnapThreshold)
            {
                page.LocalPosition = p with { X = p.X + newPos / RubberBand };
                if (page1Active) mustSnapBackPage1 = true; else mustSnapToPage1 = true;
            }
            else if (r < -PageSnapThreshold)
            {
                page.LocalPosition = p with { X = p.X + newPos / RubberBand };
                if (page1Active) mustSnapToPage2 = true; else mustSnapBackPage2 = true;
            }
            else page.LocalPosition = p with { X = p.X + newPos };
        }
    }

    /// <summary>The finger lifted: the first snap request decides where the pages settle.</summary>
    public void SnapBack()
    {
        // A drag that crosses both thresholds leaves two flags set. The order of these tests then
        // makes returning to the current page win over turning.
        if (mustSnapBackPage1) SnapPages(0f);
        else if (mustSnapToPage2)
        {
            SnapPages(-PageWidth);
            World.Audio.Play(GameSounds.Whoosh);
            page1Active = false;
            page1SR.Color = Color.White;
            page2SR.Color = selectedColor;
            shopButton1GO.SetActive(false);
            shopButton2GO.SetActive(false);
        }
        else if (mustSnapBackPage2) SnapPages(-PageWidth);
        else if (mustSnapToPage1)
        {
            SnapPages(0f);
            World.Audio.Play(GameSounds.Whoosh);
            page1Active = true;
            page1SR.Color = selectedColor;
            page2SR.Color = Color.White;
            bool buttons = bagsUnlockedCounter < AllBagsUnlocked;
            shopButton1GO.SetActive(buttons);
            shopButton2GO.SetActive(buttons);
            currentlySelectedItemNumber = 0;
        }
        mustSnapBackPage1 = mustSnapToPage2 = mustSnapBackPage2 = mustSnapToPage1 = false;
    }

    /// <summary>
    /// Targets are absolute, so the pages end 6 apart: 0 gives 0 and 6, -6 gives -6 and 0.
    /// </summary>
    private void SnapPages(float firstPageX)
    {
        World.Tweens.LocalMoveX(bagPageGOs[0].Transform, firstPageX, SnapSeconds).SetEase(Ease.OutBack);
        World.Tweens.LocalMoveX(bagPageGOs[1].Transform, firstPageX + PageWidth, SnapSeconds).SetEase(Ease.OutBack);
    }
}
