// Chapter 4: the second floor. A photograph of 1968 gives the caretaker a father; the brass key or three knocks; the
// unknown number has a face and a name; his clock workshop as a hidden scene; a promise, and the caretaker's truth.
title: Chapitre 4
title.en: Chapter 4
player: Player
actors: Nadia, Oscar, Vavo, Ines, Gaspard, Player_, Think, Off
var: NamePlayer = ""
var: Theo = ""
var: Curiosite = 0
var: OscarAmi = false
var: CoeurOscar = 0
var: CoeurVavo = 0
var: InesAmie = false
var: PullNadia = false
var: SceneFenetre = false
var: SceneSerre = false
var: MentiGardien = false
var: Lanterne = false
var: Carnet = false
var: SceneBibliotheque = false
var: PhotoPartagee = false
var: NadiaVient = false
var: ClefLaiton = false
var: SceneAtelier = false
var: PromesseVavo = false
var: RobeNuit = false
var: SceneDanse = false
var: Bouquet = false
var: SceneAube = false
emphasis: 1 #C0392B bold
emphasis: 2 #6C4AB6 italic

@Conv Oscar
Oscar: Bonjour. J'ai fait des crêpes. Beaucoup trop de crêpes.
  en: Morning. I made pancakes. Far too many pancakes.
Oscar: À propos d'hier soir... et de l'horloge qui a le sens du moment...
  en: About last night... and the clock with a sense of timing...
  if: SceneBibliotheque
Oscar: Je voulais juste dire que c'était bien. Voilà. C'est dit. Je retourne à mes crêpes.
  en: I just wanted to say it was nice. There. I've said it. Back to my pancakes.
  if: SceneBibliotheque
> C'était bien, oui. Très bien, même.
  en: It was nice, yes. Very nice, in fact.
  if: SceneBibliotheque
  do: CoeurOscar += 2
  Oscar: Rgood=Bon. Alors je vais brûler toutes les crêpes, maintenant. Merci.
    en: Rgood=Right. Now I'm going to burn every single pancake. Thank you.
> Garde-moi une crêpe, la moins brûlée.
  en: Save me a pancake, the least burnt one.
  do: OscarAmi = true
  Oscar: La moins brûlée est déjà réservée. Pour toi. Évidemment.
    en: The least burnt one is already reserved. For you. Obviously.
> Oscar, j'ai reçu une autre lettre. Ce soir, je monte au deuxième.
  en: Oscar, I got another letter. Tonight I'm going up to the second floor.
  do: Curiosite += 1
  Oscar: Ce soir ? Au deuxième ? Là où le gardien a mis une chaîne ?
    en: Tonight? To the second floor? Where the caretaker put a chain?
  Oscar: Rgood=D'accord. Alors je t'attends en bas de l'escalier. Avec du thé. Et une poêle, au cas où.
    en: Rgood=All right. Then I'll wait for you at the bottom of the stairs. With tea. And a frying pan, just in case.
Oscar: Si le gardien demande, on a passé la soirée à parler de fougères. Il adore qu'on lui parle de fougères.
  en: If the caretaker asks, we spent the evening talking about ferns. He loves it when people talk about ferns.
@Delay 1.5
@Conv Ines
Ines: j'ai accroché la moitié des photos dans le grand salon
  en: i've hung half the photos in the great hall
Ines: et j'en ai trouvé une autre. dans la même boîte à chaussures
  en: and i found another one. in the same shoebox
Ines: I=Pictures/photo_1968
  en: I=Pictures/photo_1968
Ines: 1968. le garçon de la serre, plus vieux. avec un petit garçon sur les épaules
  en: 1968. the boy from the greenhouse, older. with a little boy on his shoulders
Ines: au dos : « Auguste et Gaspard, 6 ans »
  en: on the back: "Auguste and Gaspard, aged 6"
Think: Gaspard. Le gardien. Le fils d'Auguste.
  en: Gaspard. The caretaker. Auguste's son.
> Gaspard est le fils d'Auguste. Il a grandi autour de la maison.
  en: Gaspard is Auguste's son. He grew up around the house.
  do: Curiosite += 1
  Ines: et il est revenu y être gardien. pendant quarante ans
    en: and he came back to be its caretaker. for forty years
  Ines: on ne fait pas ça pour un salaire. on fait ça pour quelqu'un
    en: you don't do that for a wage. you do it for someone
  Ines: ce matin je lui ai demandé s'il connaissait un auguste. il a fait tomber sa tasse
    en: this morning i asked him if he knew an auguste. he dropped his cup
> Il faut exposer cette photo à la fête.
  en: This photo has to be in the exhibition.
  Ines: pas sans lui demander. c'est son père
    en: not without asking him. it's his father
  Ines: Rgood=mais oui. elle serait la plus belle
    en: Rgood=but yes. it would be the most beautiful one
Ines: tu montes là-haut ce soir, c'est ça. je le vois à ta façon d'écrire
  en: you're going up there tonight, aren't you. i can tell by the way you type
Ines: fais attention à la troisième marche. elle crie
  en: mind the third step. it screams
@Checkpoint
@Conv Nadia
Nadia: Ce soir c'est le grand soir, alors ? Le deuxième étage ?
  en: So tonight's the big night? The second floor?
Nadia: J'ai mon billet de train pour le 31, au fait. Voiture 12, place 48, paillettes dans la valise.
  en: I've got my train ticket for the 31st, by the way. Coach 12, seat 48, glitter in the suitcase.
  if: NadiaVient
Nadia: Si tu ne m'écris pas avant minuit et demi, j'appelle les pompiers. Et ta mère.
  en: If you haven't texted me by half past midnight, I'm calling the fire brigade. And your mother.
> Écris-moi des choses drôles pendant que j'attends.
  en: Text me funny things while I wait.
  Nadia: Un patient m'a demandé ce soir si j'étais « la vraie infirmière ou celle de la télé ».
    en: A patient asked me tonight whether I was "the real nurse or the one off the telly".
  Nadia: ¤S=laugh¤
    en: ¤S=laugh¤
> J'ai un peu peur, Nadia.
  en: I'm a bit scared, Nadia.
  Nadia: Rgood=C'est normal. Le courage, c'est avoir peur et monter quand même. C'est écrit sur le mur des urgences.
    en: Rgood=That's normal. Courage is being scared and going up anyway. It's written on the wall in A&E.
@Delay 2
Off: Onze heures. La maison s'endort pièce par pièce. La chaîne du deuxième pend, ouverte. Mais la porte, elle, est fermée à clé.
  en: Eleven o'clock. The house falls asleep room by room. The chain on the second floor hangs open. But the door itself is locked.
Off: La lanterne d'Oscar dessine un rond de lune sur la porte.
  en: Oscar's lantern draws a circle of moonlight on the door.
  if: Lanterne
Think: Quelqu'un a refermé derrière lui. Ou quelqu'un a refermé devant moi.
  en: Someone locked it behind him. Or someone locked it in front of me.
Think: Sous le tapis du palier, quelque chose brille. Une clé de laiton, tiède comme si une main venait de la poser.
  en: Under the landing rug, something shines. A brass key, warm as if a hand had just put it there.
> OBJ=¤OBJ=ClefLaiton¤Je prends la clé de laiton et j'ouvre.
  en: OBJ=¤OBJ=ClefLaiton¤I take the brass key and open the door.
  do: ClefLaiton = true; Curiosite += 1
  -> clef
> Je frappe trois fois, doucement.
  en: I knock three times, gently.
  -> frapper

== clef
Off: La serrure tourne sans un bruit, comme si on l'avait huilée ce matin. De l'autre côté, un couloir tapissé de papier à fleurs, et une odeur de cire et de violette.
  en: The lock turns without a sound, as if it had been oiled this morning. On the other side, a hallway papered with flowers, and a smell of wax and violets.
Off: Au bout du couloir, quelqu'un se lève d'une chaise, surpris.
  en: At the end of the hallway, someone gets up from a chair, startled.
@EndPaidContent
-> rencontre

== frapper
Off: Trois coups. Un silence. Puis trois coups de l'autre côté, plus doux encore. La clé tourne de l'intérieur.
  en: Three knocks. A silence. Then three knocks from the other side, softer still. The key turns from inside.
-> rencontre

== rencontre
@Conv Conv= Theo
Vavo: Bonsoir.
  en: Good evening.
Off: Il a vingt-cinq ans peut-être. Des cheveux trop longs, un pull troué aux coudes, de l'encre violette sur les doigts.
  en: He's twenty-five, maybe. Hair too long, a jumper worn through at the elbows, violet ink on his fingers.
Off: Il recule d'un pas, comme pour te laisser toute la place.
  en: He steps back, as if to leave you all the room.
Vavo: Je m'appelle Vavo. Je suis le petit-fils de Gaspard. Et d'Auguste, avant lui.
  en: My name is Theo. I'm Gaspard's grandson. And Auguste's, before him.
Vavo: Je vis ici depuis un an. Dans les chambres d'Esther. Personne ne le sait, à part mon grand-père. Et toi, maintenant.
  en: I've been living here for a year. In Esther's rooms. Nobody knows, apart from my grandfather. And you, now.
> Pourquoi te cacher ?
  en: Why hide?
  do: Curiosite += 1
  Vavo: Quand ma mère est morte, je n'avais plus rien. Plus d'appartement, plus de travail. Mon grand-père m'a ouvert cette porte.
    en: When my mother died, I had nothing left. No flat, no job. My grandfather opened this door for me.
  Vavo: Un gardien qui loge son petit-fils dans un étage fermé, la fondation appellerait ça une faute. Il perdrait tout.
    en: A caretaker putting his grandson up on a closed floor, the foundation would call that misconduct. He'd lose everything.
> Tu écris mieux que tu ne parles.
  en: You write better than you talk.
  do: CoeurVavo += 1
  Vavo: Je sais. J'ai passé un an à ne parler qu'aux horloges.
    en: I know. I've spent a year talking only to clocks.
  Vavo: ¤S=smile¤
    en: ¤S=smile¤
Vavo: Tu as vu la lumière sous ma porte, le premier soir. Et tu as gardé la violette. C'est pour ça que j'ai osé écrire.
  en: You saw the light under my door on the first night. And you kept the violet. That's why I dared to write.
  if: SceneFenetre
Player_: I=Pictures/chambres_esther
  en: I=Pictures/chambres_esther
Off: Les chambres d'Esther : un piano fermé, des boîtes de lettres ficelées, des robes sous des housses. Et des horloges. Partout, des horloges ouvertes.
  en: Esther's rooms: a closed piano, boxes of letters tied with string, dresses under covers. And clocks. Clocks everywhere, lying open.
Vavo: Je n'ai rien déplacé. Je dors sur le divan, je range tout le matin. C'est sa maison, pas la mienne.
  en: I haven't moved anything. I sleep on the sofa, I tidy up every morning. It's her house, not mine.
Think: Sur le piano, un verre d'eau et une violette. Comme chez moi.
  en: On the piano, a glass of water and a violet. Like in my room.
Vavo: Les lettres d'Auguste. Toutes. Elle les a gardées soixante ans. Mais la sienne, la dernière, n'est nulle part.
  en: Auguste's letters. All of them. She kept them for sixty years. But hers, the last one, is nowhere.
Vavo: J'ai démonté chaque tiroir, chaque latte, chaque horloge de cet étage.
  en: I've taken apart every drawer, every floorboard, every clock on this floor.
> Et ces horloges, qu'est-ce que tu en fais ?
  en: And these clocks, what do you do with them?
  -> atelier_menu
> Le carnet d'Esther dit : « là où les heures se sont arrêtées ».
  en: Esther's notebook says: "where the hours stopped".
  if: Carnet
  do: Curiosite += 1
  Vavo: Là où les heures... Répète, s'il te plaît.
    en: Where the hours... Say it again, please.
  Vavo: Rgood=J'ai cherché dans chaque horloge qui marchait. Jamais dans celle qui s'est arrêtée.
    en: Rgood=I searched every clock that worked. Never the one that stopped.
  -> atelier_menu

== atelier_menu
Vavo: Je les répare. C'est mon métier, enfin, c'était. Tu veux voir mon atelier ?
  en: I mend them. It's my trade, or it was. Do you want to see my workshop?
> SCE=¤SCE=SceneAtelier¤Montre-moi ton atelier.
  en: SCE=¤SCE=SceneAtelier¤Show me your workshop.
  do: SceneAtelier = true; CoeurVavo += 2
  -> atelier
> Une autre fois. Il est tard.
  en: Another time. It's late.
  Vavo: Bien sûr. L'atelier ne partira pas. Moi non plus, j'espère.
    en: Of course. The workshop isn't going anywhere. Nor am I, I hope.
  -> promesse

== atelier
Off: Un ancien cabinet de toilette devenu atelier : une lampe verte, des tournevis minuscules, des ressorts rangés dans des boîtes à bonbons.
  en: An old dressing room turned workshop: a green lamp, tiny screwdrivers, springs kept in sweet tins.
Player_: I=Pictures/atelier
  en: I=Pictures/atelier
Vavo: Chaque horloge de la maison est passée par cette table. Toutes, sauf une.
  en: Every clock in the house has been across this table. All but one.
Vavo: Celle de la tour. Arrêtée depuis 1998. À onze heures quarante, le soir où Esther est morte.
  en: The one in the tower. Stopped since 1998. At twenty to midnight, the night Esther died.
Vavo: Mon grand-père n'a jamais voulu qu'on y touche. Il dit qu'elle a le droit de se reposer.
  en: My grandfather never wanted anyone to touch it. He says it has the right to rest.
Off: Il soulève le couvercle du piano et joue trois notes. Les trois notes du premier soir.
  en: He lifts the piano lid and plays three notes. The three notes from the first night.
Vavo: C'est tout ce que je sais jouer. Esther les jouait à mon grand-père, quand il était petit. Il me les a apprises.
  en: It's all I can play. Esther used to play them to my grandfather when he was small. He taught them to me.
> Apprends-moi.
  en: Teach me.
  do: CoeurVavo += 1
  Off: Sa main guide la tienne sur les touches froides. Do, mi, la. Vous ratez le la tous les deux, et vous riez trop fort.
    en: His hand guides yours over the cold keys. C, E, A. You both miss the A, and laugh too loudly.
  Vavo: Rgood=Personne n'avait ri dans cette pièce depuis très longtemps.
    en: Rgood=Nobody had laughed in this room in a very long time.
> Tu devrais jouer pour la fête, devant tout le monde.
  en: You should play at the party, in front of everyone.
  Vavo: Devant tout le monde. Moi qui n'existe pas. Tu as de ces idées.
    en: In front of everyone. Me, who doesn't exist. You do have ideas.
  Vavo: Mais je vais y penser. Pour toi.
    en: But I'll think about it. For you.
@EndPaidContent
-> promesse

== promesse
Vavo: Je dois te demander une chose. Ne dis à personne que je suis là. Pas encore. Pour mon grand-père.
  en: I have to ask you one thing. Don't tell anyone I'm here. Not yet. For my grandfather's sake.
> Je ne dirai rien à personne. Promis.
  en: I won't tell anyone. I promise.
  do: PromesseVavo = true; CoeurVavo += 1
  Vavo: Rgood=Merci. Je sais ce que pèse une promesse, dans cette maison.
    en: Rgood=Thank you. I know what a promise weighs, in this house.
> Il faut en parler aux autres, Vavo. On a besoin d'eux pour sauver la maison.
  en: We have to tell the others, Theo. We need them to save the house.
  do: PromesseVavo = false
  Vavo: Tu as peut-être raison. Mais laisse-moi le temps. Laisse-moi le dire moi-même.
    en: You may be right. But give me time. Let me say it myself.
Off: Un pas lourd dans l'escalier. La troisième marche crie.
  en: A heavy step on the stairs. The third step screams.
@Checkpoint
@Conv Gaspard
Gaspard: Mademoiselle. Je sais où vous êtes.
  en: Miss. I know where you are.
Gaspard: Vous m'avez menti, pour la serre. Je l'ai su le lendemain, à vos chaussures.
  en: You lied to me about the greenhouse. I knew it the next day, from your shoes.
  if: MentiGardien
Gaspard: Vous avez toujours été honnête avec moi. Alors je vais l'être avec vous.
  en: You have always been honest with me. So I shall be honest with you.
  if: not MentiGardien
> Pardon, Gaspard. Je voulais comprendre.
  en: I'm sorry, Gaspard. I wanted to understand.
  Gaspard: Comprendre. Oui. Les Mirelune voulaient toujours tout comprendre, sauf les gens.
    en: Understand. Yes. The Mirelunes always wanted to understand everything, except people.
> Votre petit-fils n'a rien fait de mal.
  en: Your grandson hasn't done anything wrong.
  do: CoeurVavo += 1
  Gaspard: Rgood=Non. Il n'a rien fait de mal. C'est moi qui ai décidé de le cacher.
    en: Rgood=No. He has done nothing wrong. I am the one who decided to hide him.
Gaspard: Mon père a été renvoyé de cette maison parce qu'il aimait Esther. Elle ne s'est jamais mariée.
  en: My father was sent away from this house because he loved Esther. She never married.
Gaspard: Il a planté des violettes dans chaque jardin où il a travaillé ensuite. Toute sa vie. Je n'ai compris pourquoi qu'à vingt ans.
  en: He planted violets in every garden he worked in afterwards. All his life. I only understood why when I was twenty.
Gaspard: Quand je suis revenu ici, jeune homme, elle m'a pris comme gardien. Elle m'a dit : « Tant que tu es là, une part de lui reste. »
  en: When I came back here as a young man, she took me on as caretaker. She told me: "As long as you're here, a part of him stays."
Gaspard: Si la maison est vendue, nous partirons tous les deux. Mon petit-fils et moi. Et il n'y aura plus personne pour se souvenir.
  en: If the house is sold, we shall both leave. My grandson and I. And there will be nobody left to remember.
> On va trouver la lettre d'Esther. Je vous le promets.
  en: We're going to find Esther's letter. I promise you.
  Gaspard: Rgood=Vous ressemblez à quelqu'un que j'ai connu. Elle promettait aussi les choses difficiles.
    en: Rgood=You remind me of someone I once knew. She also promised difficult things.
> Pourquoi ne pas l'avoir cherchée vous-même ?
  en: Why didn't you look for it yourself?
  Gaspard: Je l'ai cherchée vingt-cinq ans, Mademoiselle. Mes yeux sont fatigués. Les vôtres sont neufs.
    en: I have looked for it for twenty-five years, Miss. My eyes are tired. Yours are new.
Gaspard: Redescendez, maintenant. Et ne parlez pas de lui. S'il vous plaît. — G.
  en: Go back down now. And don't speak of him. Please. — G.
Think: Il n'a pas dit « pour votre sécurité ». Il a dit « s'il vous plaît ». C'est la première fois.
  en: He didn't say "for your safety". He said "please". It's the first time.
@Delay 2
@Conv Ines
Ines: tu es redescendue. la troisième marche l'a dit à toute la maison
  en: you came back down. the third step told the whole house
Ines: il faut un post pour la fête. quelque chose de beau. sans rien dire de là-haut, je suppose
  en: we need a post for the party. something beautiful. without saying anything about up there, i suppose
@OpenVazaduriz
> I,horloges=Vazaduriz/horloges
> I,piano=Vazaduriz/piano
> I,lune_fenetre=Vazaduriz/lune_fenetre
== legende
> T=Il y a des maisons où le temps s'est arrêté. Plus pour longtemps.
  en: T=There are houses where time stopped. Not for much longer.
> T=Le 31, venez écouter le manoir. Il a des choses à dire.
  en: T=On the 31st, come and listen to the mansion. It has things to say.
> T=Trois notes, et tout recommence ¤S=star¤
  en: T=Three notes, and everything begins again ¤S=star¤
  do: CoeurVavo += 1
@Follower 40,80
@Like horloges=30,60
@Like piano=35,70
@Like lune_fenetre=30,65
@Comment horloges=oscar.bzh,Combien d'horloges dans cette maison ? J'en ai compté vingt-trois. Il en manque une, je le sens.
  en: horloges=oscar.bzh,How many clocks in this house? I've counted twenty-three. One's missing, I can feel it.
@Comment horloges=nadia_h,Très steampunk. J'approuve. Le 31 est noté en rouge.
  en: horloges=nadia_h,Very steampunk. I approve. The 31st is circled in red.
@Comment piano=ines.argentique,personne n'a ouvert ce piano depuis 1998. intéressant
  en: piano=ines.argentique,nobody has opened that piano since 1998. interesting
@Comment piano=oscar.bzh,Je ne savais pas que tu jouais. Tu m'apprendras ?
  en: piano=oscar.bzh,I didn't know you played. Will you teach me?
@Comment lune_fenetre=Vavo,Elle aimait cette fenêtre plus que tout.
  en: lune_fenetre=Vavo,She loved that window more than anything.
@Comment lune_fenetre=nadia_h,Ta fenêtre a plus de vie sociale que moi
  en: lune_fenetre=nadia_h,Your window has more of a social life than me
@CloseVazaduriz
@Conv Oscar
Oscar: La troisième marche a crié deux fois ce soir. Je me suis inquiété. Tu vas bien ?
  en: The third step screamed twice tonight. I got worried. Are you all right?
Oscar: Alors ? Il est comment, ton fantôme ? Il existe vraiment ?
  en: So? What's your ghost like? Is he real?
> T=Il existe. Mais je ne peux rien dire. J'ai promis.
  en: T=He's real. But I can't say anything. I promised.
  if: PromesseVavo
  Oscar: D'accord. Je respecte les promesses. Même celles qui me rendent curieux à en mourir.
    en: All right. I respect promises. Even the ones that make me curious enough to die.
> T=Il s'appelle Vavo. C'est le petit-fils du gardien. Il a besoin de nous.
  en: T=His name is Theo. He's the caretaker's grandson. He needs us.
  if: not PromesseVavo
  Oscar: Le petit-fils du gardien. Qui vit au deuxième. Depuis un an. Et moi qui croyais à un fantôme pianiste.
    en: The caretaker's grandson. Living on the second floor. For a year. And there I was believing in a piano-playing ghost.
  Oscar: Rgood=S'il a besoin de nous, il nous a. C'est comme ça, à Mirelune.
    en: Rgood=If he needs us, he's got us. That's how it is at Mirelune.
> T=Je suis fatiguée, Oscar. Merci de m'avoir attendue.
  en: T=I'm tired, Oscar. Thank you for waiting for me.
  do: CoeurOscar += 1
  Oscar: Rgood=Je t'attendrai toujours en bas des escaliers. C'est un peu mon truc, maintenant.
    en: Rgood=I'll always wait for you at the bottom of the stairs. It's sort of my thing now.
Oscar: Tu as l'air différente ce soir. Plus légère. Ou plus triste. Je n'arrive pas à savoir.
  en: You look different tonight. Lighter. Or sadder. I can't tell.
  if: CoeurVavo > CoeurOscar
@Checkpoint
@Delay 2
Off: Plus tard, à la fenêtre, une enveloppe glisse sur la banquette. Pas de violette, cette fois. Une vieille clé de remontoir.
  en: Later, at the window, an envelope slides onto the window seat. No violet this time. An old winding key.
Player_: « Pour l'horloge de la tour. Le 31, après la fête. Si tu veux bien. — V. »
  en: "For the tower clock. On the 31st, after the party. If you'll come. — T."
Think: Si je veux bien. Comme s'il y avait une autre réponse possible.
  en: If I'll come. As if there were any other answer.
@End
