global using Amorette.Chapters;
global using Amorette.Chat;
global using Amorette.Core;
global using Amorette.Economy;
global using Amorette.Interface;
global using Amorette.Story;
global using Amorette.Vazaduriz;
