// The menus' own names of the value blocks that share one shape (SharedLayoutBlocks.cs): each menu's code
// and the asset's holders keep the block name of their menu.
global using HimituChangeButtonLayoutData = Orvenne.Menu.WinLayoutData;
global using HimituSubButtonLayoutData = Orvenne.Menu.WinLayoutData;
global using ShopBuyButtonLayoutData = Orvenne.Menu.WinLayoutData;
global using HimituBuyButtonLayoutData = Orvenne.Menu.IconNumWinLayoutData;
global using SubIconWinLayoutData = Orvenne.Menu.IconNumWinLayoutData;
global using FishZukanButtonLayoutData = Orvenne.Menu.IconNameWinLayoutData;
global using QuestButtonLayoutData = Orvenne.Menu.IconNameWinLayoutData;
global using HimituSubLayoutData = Orvenne.Menu.LinesWinLayoutData;
global using SaveKakinLayoutData = Orvenne.Menu.LinesWinLayoutData;
