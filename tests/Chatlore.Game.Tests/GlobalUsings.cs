global using Chatlore.Game.Catalogue;
global using Chatlore.Game.Core;
global using Chatlore.Game.Economy;
global using Chatlore.Game.MiniGames;
global using Chatlore.Game.Story;
global using Xunit;
global using Tollbrook.Glimmerly;
global using Tollbrook.SharingSystem;
