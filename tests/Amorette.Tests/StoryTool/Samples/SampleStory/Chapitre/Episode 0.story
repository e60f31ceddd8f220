// A short sample chapter: two contacts, a menu with a paid answer, a variable and a picture.
title: Episode 0
title.en: Episode 0
player: Player
actors: Lou, Mia, Player_
var: NamePlayer = ""
var: MetLou = false
var: Mood = 0
var: RobeRouge = false
emphasis: 1 #E0457B bold

@Conv Lou
Lou: Coucou [var=NamePlayer] ! Tu es bien arrivée au manoir ?
  en: Hi [var=NamePlayer]! Did you get to the mansion safely?
Lou: Il est [em1]immense[/em1], non ?
  en: It's [em1]huge[/em1], isn't it?
> Oui, et un peu effrayant...
  en: Yes, and a bit scary...
  do: Mood -= 1
  Lou: T'inquiète, je suis là.
    en: Don't worry, I'm here.
> Génial ! J'adore ¤S=heart¤
  en: Great! I love it ¤S=heart¤
  do: Mood += 1; MetLou = true
> OBJ=¤OBJ=RobeRouge¤Je mets ma robe rouge pour l'occasion.
  en: OBJ=¤OBJ=RobeRouge¤I'm wearing my red dress for the occasion.
  do: RobeRouge = true
  -> robe
Lou: On se retrouve ce soir ?
  en: See you tonight?
  if: MetLou
Player_: Il faut que je prévienne Mia.
  en: I need to tell Mia.
-> mia

== robe
Lou: Waouh, tu vas faire sensation !
  en: Wow, you'll make a splash!
Lou: I=Pictures/beach
@EndPaidContent
-> mia

== mia
@Conv Mia
Mia: Alors, ce manoir ?
  en: So, that mansion?
> Mystérieux.
  en: Mysterious.
> Je te raconte demain.
  en: I'll tell you tomorrow.
@Delay 1.5
Mia: Bonne nuit !
  en: Good night!
  if: Mood >= 0
Mia: Courage, ça ira mieux demain.
  en: Chin up, tomorrow will be better.
  if: Mood < 0
@Checkpoint
@End
